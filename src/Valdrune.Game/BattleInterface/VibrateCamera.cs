using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>A short shake of the view after heavy hits; another shake waits until 1 s after the last one ended, and so does the pan.</summary>
public sealed class VibrateCamera : Behaviour
{
    public const float Reach = 0.03f;
    private static readonly WaitForSeconds ShakeWait = new(0.01f);

    public Transform? transCameraVibrate;
    [NotCopied] public bool isVibrate;

    public void ActionVibrate(int numberVib)
    {
        if (isVibrate || transCameraVibrate == null) return;
        StartCoroutine(Vibrate(transCameraVibrate, numberVib));
    }

    private IEnumerator Vibrate(Transform shaken, int n)
    {
        var home = shaken.localPosition;
        isVibrate = true;
        for (var i = 0; i < n; i++)
        {
            shaken.localPosition = home + new Vector3(GameRandom.Range(-Reach, Reach), GameRandom.Range(-Reach, Reach), 0);
            yield return ShakeWait;
        }
        CancelInvoke(nameof(SetOffVibrate));
        Invoke(nameof(SetOffVibrate), 1f);
        shaken.localPosition = home;
    }

    public void SetOffVibrate() => isVibrate = false;
}
