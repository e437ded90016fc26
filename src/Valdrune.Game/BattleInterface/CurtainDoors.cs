using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The two blast doors of the curtain, sized to half the view each. A closing curtain slides them shut when it
/// is shown; an opening one starts shut, slides them apart and hides itself. Real time, so paused games close too.
/// </summary>
public sealed class CurtainDoors : Behaviour
{
    public Camera? view;
    public SpriteRenderer? left;
    public SpriteRenderer? right;
    public bool closing = true;
    public float seconds = 0.45f;
    [NotCopied] private float t;

    protected override void OnEnable()
    {
        t = 0;
        Place();
        var sounds = GetComponent<SoundWellComeScenePlay>();
        if (closing) sounds?.SoundCloseWellCome();
        else sounds?.SoundOpenWellCome();
    }

    protected override void LateUpdate()
    {
        t += Time.unscaledDeltaTime;
        Place();
        if (!closing && t >= seconds) gameObject.SetActive(false);
    }

    /// <summary>0 open, 1 shut, eased.</summary>
    private float shut
    {
        get
        {
            var k = seconds <= 0 ? 1 : Math.Clamp(t / seconds, 0, 1);
            var eased = 1 - (1 - k) * (1 - k);
            return closing ? eased : 1 - eased;
        }
    }

    private void Place()
    {
        if (view == null || left == null || right == null) return;
        var halfHeight = view.orthographicSize;
        var halfWidth = halfHeight * view.aspect;
        var size = new Vector2(halfWidth, 2 * halfHeight);
        left.size = size;
        right.size = size;
        var c = view.transform.position;
        var x = halfWidth * 0.5f + halfWidth * (1 - shut);
        left.transform.position = new Vector3(c.X - x, c.Y, left.transform.position.Z);
        right.transform.position = new Vector3(c.X + x, c.Y, right.transform.position.Z);
    }
}
