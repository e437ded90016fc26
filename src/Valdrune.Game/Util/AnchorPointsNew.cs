using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;

namespace Valdrune.Game.Util;

/// <summary>
/// Scales and moves its object by the window's shape against 16:9, each step only under its condition. An
/// object marked <see cref="isOneFixAnchorWhenClickIcon"/> is anchored once while it exists, however often
/// its icon asks again.
/// </summary>
public sealed class AnchorPointsNew : Behaviour
{
    private const float Ratio169 = 16f / 9f;

    /// <summary>Objects already anchored once, by object.</summary>
    public static readonly Dictionary<GameObject, int> dicSavePos = new();

    public CondisionAnchor condiScale;
    public CondisionAnchor condiScaleX;
    public CondisionAnchor condiChangePos;
    public bool isOneFixAnchorWhenClickIcon;
    public bool isRunAwakeStart = true;
    public float disCameraView;
    public float widthDefault = 16;
    public float heightDefault = 9;
    [NotCopied] public int indexRunAnchorThis;
    [NotCopied] public float scale;
    [NotCopied] public float rateScreen;

    protected override void Awake()
    {
        if (isRunAwakeStart) Anchor(null);
    }

    protected override void OnDestroy() => dicSavePos.Remove(gameObject);

    public void Anchor(Action? callBack) => Anchor(Screen.width, Screen.height, callBack);

    /// <summary>The anchoring for a <paramref name="width"/> × <paramref name="height"/> window.</summary>
    public void Anchor(int width, int height, Action? callBack)
    {
        if (isOneFixAnchorWhenClickIcon)
        {
            if (dicSavePos.TryGetValue(gameObject, out var runs)) indexRunAnchorThis = runs;
            else dicSavePos[gameObject] = 2;
            if (indexRunAnchorThis > 1) return;
        }
        if (height <= 0) return;
        scale = heightDefault * width / (widthDefault * height);
        rateScreen = (float)width / height;
        var s = transform.localScale;
        if (Holds(condiScale)) s = s with { X = s.X * scale, Y = s.Y * scale };
        if (Holds(condiScaleX)) s = s with { X = s.X * scale };
        transform.localScale = s;
        if (Holds(condiChangePos))
        {
            var p = transform.position;
            p.X = MathF.Abs(disCameraView) < 0.01f ? p.X * scale : p.X + disCameraView * scale - disCameraView;
            transform.position = p;
        }
        callBack?.Invoke();
    }

    public bool Holds(CondisionAnchor condition) => condition switch
    {
        CondisionAnchor.allRateScreen => true,
        CondisionAnchor.small169 => rateScreen < Ratio169,
        CondisionAnchor.bigger169 => rateScreen >= Ratio169,
        _ => false,
    };
}
