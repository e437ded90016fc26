/*
 * Counts touches on one object and gives feedback through its plate, counter, sound and scale. A
 * touch sets the down sprite and a scale of 0.96; its end restores both. The null checks let it
 * run with parts left unassigned.
 */
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Scenes.Demo;

/// <summary>A click sinks the plate, plays the click sound and counts; letting go lifts the plate again.</summary>
public sealed class DemoButton : Behaviour
{
    public SpriteRenderer? plate;
    public Sprite? up;
    public Sprite? down;
    public TextMesh? counter;
    public AudioSource? speaker;
    public AudioClip? clickSound;
    public int clicks;

    /// <summary>
    /// The scene builder calls this with 0, so the first text has the same form as later ones.
    /// </summary>
    public static string CounterText(int clicks) => $"Clicks: <color=#7FD8FF>{clicks}</color>";

    protected override void OnTouchBegan()
    {
        clicks++;
        if (plate != null) plate.sprite = down;
        if (counter != null) counter.text = CounterText(clicks);
        speaker?.PlayOneShot(clickSound);
        transform.localScale = new Vector3(0.96f, 0.96f, 1);
    }

    protected override void OnTouchEnded()
    {
        if (plate != null) plate.sprite = up;
        transform.localScale = Vector3.One;
    }
}
