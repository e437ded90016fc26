using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>A full-view veil that fades a scene to night and back, a fixed step of alpha per frame.</summary>
public sealed class ControlDarkNight : Behaviour
{
    public static ControlDarkNight? Instance;

    public bool isStartNight = true;
    /// <summary>Most alpha the veil changes in one frame.</summary>
    public float speedColor = 0.02f;
    public SpriteRenderer? sprite;
    [NotCopied] public Color color;
    [NotCopied] private Routine? fade;

    protected override void Start()
    {
        if (Instance == null) Instance = this;
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite != null) color = sprite.color;
        if (isStartNight) DarkNight(false, null);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fades towards dark (alpha 1) or clear (alpha 0), replacing a fade under way; <paramref name="callBack"/> runs on arrival.</summary>
    public void DarkNight(bool isDark, Action? callBack)
    {
        StopCoroutine(fade);
        fade = StartCoroutine(Fade(isDark ? 1f : 0f, callBack));
    }

    public static void DarkNightStatic(bool isDark, Action? callBack)
    {
        if (Instance != null) Instance.DarkNight(isDark, callBack);
        else Debug.Log("Chua Add Code DarkNight");
    }

    private IEnumerator Fade(float target, Action? callBack)
    {
        while (sprite != null && color.a != target)
        {
            var step = Math.Clamp(target - color.a, -speedColor, speedColor);
            color = color with { a = MathF.Abs(target - color.a) <= speedColor ? target : color.a + step };
            sprite.color = color;
            if (color.a != target) yield return null;
        }
        fade = null;
        callBack?.Invoke();
    }
}
