using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Content;

/// <summary>Frame-by-frame pictures (tracks, rotors, sparks) played by an animator on the picture's own object.</summary>
public static class Flipbook
{
    private const int MaxFrames = 32;

    /// <summary>The painted frames "name_0", "name_1", …; none without an atlas (headless runs draw nothing anyway).</summary>
    public static Sprite[] Frames(string name)
    {
        var atlas = SceneAssets.atlas;
        if (atlas == null) return [];
        var frames = new List<Sprite>();
        while (frames.Count < MaxFrames && atlas.TryGet($"{name}_{frames.Count}", out var sprite)) frames.Add(sprite);
        return frames.ToArray();
    }

    /// <summary>
    /// Plays <paramref name="frames"/> on the object's sprite; a one-shot hides its object after the last frame,
    /// so a pooled effect is free again as soon as it has played.
    /// </summary>
    public static void Play(GameObject go, Sprite[] frames, float framesPerSecond, bool loop)
    {
        if (frames.Length == 0) return;
        var renderer = go.GetComponent<SpriteRenderer>() ?? go.AddComponent<SpriteRenderer>();
        renderer.sprite = frames[0];
        var length = frames.Length / framesPerSecond;
        var keys = Enumerable.Range(0, frames.Length).Select(i => new Keyframe(i / framesPerSecond, i)).ToArray();
        var curves = new List<AnimationCurve> { new("", AnimatedProperty.SpriteFrame, keys) { sprites = frames } };
        if (!loop) curves.Add(new AnimationCurve("", AnimatedProperty.Active, new Keyframe(0, 1), new Keyframe(length, 0)));
        var clip = new AnimationClip(frames[0].name, length, loop, curves);
        go.AddComponent<Animator>().controller = new AnimatorController("Play", [new AnimatorState("Play", clip)]);
    }
}
