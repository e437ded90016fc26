using System.Collections;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// A buy plate that cannot answer a press says why with a shake and a short sound: it is still locked (it has
/// no touch box yet) or the battle money does not reach its price. The press itself still falls through to
/// whatever the battle buttons do with it.
/// </summary>
public sealed class PlateRefusal : Behaviour
{
    public const float ShakeSeconds = 0.3f;
    public const float ShakeWidth = 0.05f;

    /// <summary>The camera the plate is seen through, and its picture (the part a press must land on).</summary>
    public Camera? view;
    public SpriteRenderer? plate;
    /// <summary>The plate's price, or 0 for a plate that costs no battle money.</summary>
    public int price;
    /// <summary>What shakes with the plate (its picture, lock, gun face and price).</summary>
    public List<Transform> shaken = new();
    public AudioClip? clipRefused;
    [NotCopied] private Routine? shaking;
    [NotCopied] private Vector3[] rest = [];

    /// <summary>True while the plate is locked: it gets its touch box only when opened.</summary>
    public bool isLocked => plate != null && plate.GetComponent<BoxCollider2D>() == null;

    /// <summary>A press now would be refused: locked, or the money does not reach the price.</summary>
    public bool refuses => isLocked || cannotPay;

    private bool cannotPay => price > 0 && GameController.instan is { } c && c.money < price;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Input.touchCount > 1 || GameController.isEndGame || !IsUnderPointer()) return;
        if (refuses) Refuse();
    }

    private bool IsUnderPointer()
    {
        if (view == null || plate == null || plate.sprite == null) return false;
        var t = plate.transform;
        var size = plate.drawMode == SpriteDrawMode.Simple ? plate.sprite.size : plate.size;
        var half = new Vector3(size.X * MathF.Abs(t.lossyScale.X), size.Y * MathF.Abs(t.lossyScale.Y), 0) / 2;
        var a = view.WorldToScreenPoint(t.position - half);
        var b = view.WorldToScreenPoint(t.position + half);
        var p = Input.mousePosition;
        return p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
    }

    public void Refuse()
    {
        SoundManager.Instance?.PlaySingle(clipRefused);
        if (shaking != null && !shaking.isFinished) return;
        rest = shaken.Select(s => s.localPosition).ToArray();
        shaking = StartCoroutine(Shake());
    }

    /// <summary>A few swings left and right, dying down, on real time (the game may be paused or slowed).</summary>
    private IEnumerator Shake()
    {
        var start = Time.realtimeSinceStartup;
        while (Time.realtimeSinceStartup - start < ShakeSeconds)
        {
            var t = (Time.realtimeSinceStartup - start) / ShakeSeconds;
            var dx = MathF.Sin(t * MathF.PI * 6) * ShakeWidth * (1 - t);
            for (var i = 0; i < shaken.Count; i++) shaken[i].localPosition = rest[i] + new Vector3(dx, 0, 0);
            yield return null;
        }
        for (var i = 0; i < shaken.Count; i++) shaken[i].localPosition = rest[i];
    }

    /// <summary>Hidden mid-shake (a board came up): every part goes back to its place.</summary>
    protected override void OnDisable()
    {
        if (rest.Length != shaken.Count) return;
        for (var i = 0; i < shaken.Count; i++) shaken[i].localPosition = rest[i];
    }
}
