using System.Collections;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Util;

/// <summary>Removes its object a while after each showing: destroys it, or hides it on game or real time.</summary>
public sealed class TimeDestroy : Behaviour
{
    public float timeDesTroy;
    public bool isRealtime;
    public StypeDes stypeDes;
    [NotCopied] private Routine? realTimer;

    protected override void OnEnable()
    {
        if (stypeDes == StypeDes.Destroy)
        {
            Destroy(gameObject, timeDesTroy);
            return;
        }
        // A showing starts the count again: an older timer would hide the object early.
        CancelInvoke(nameof(SetOff));
        StopCoroutine(realTimer);
        if (isRealtime) realTimer = StartCoroutine(SetOffRealtime());
        else Invoke(nameof(SetOff), timeDesTroy);
    }

    public void SetOff() => gameObject.SetActive(false);

    private IEnumerator SetOffRealtime()
    {
        yield return new WaitForSecondsRealtime(timeDesTroy);
        SetOff();
    }
}
