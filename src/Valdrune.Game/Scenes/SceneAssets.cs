using System.Collections.Concurrent;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using Valdrune.Game.Sound;
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The painted sprites and synthesised clips the scene builders ask for by name. The desktop hands in the
/// atlas it painted; without one (headless runs) every sprite is a plain white square, so the scenes are the
/// same objects either way.
/// </summary>
public static class SceneAssets
{
    private static readonly Lazy<SoundBank> bank = new(() => new SoundBank());
    private static readonly Lazy<Sprite> blank = new(() =>
    {
        var pixels = new byte[16 * 16 * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite("blank", new Texture("blank", 16, 16, pixels), new RectInt(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 16f);
    });

    /// <summary>Set once at start-up by the desktop; stays empty headless.</summary>
    public static SpriteAtlas? atlas { get; set; }

    public static SoundBank sounds => bank.Value;

    /// <summary>
    /// The named sprite, interface sprites at their design scale with their sliced borders, or the blank square
    /// when there is no atlas or no such entry.
    /// </summary>
    public static Sprite Sprite(string name)
    {
        var source = atlas;
        if (source == null || !source.TryGet(name, out var sprite)) return blank.Value;
        lock (prepared)
        {
            if (!prepared.TryGetValue(sprite, out var ready)) prepared[sprite] = ready = InterfaceSprites.Prepare(sprite);
            return ready;
        }
    }

    private static readonly Dictionary<Sprite, Sprite> prepared = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Set by runs with no sound output (headless battles): clips are then silent and one frame long instead of
    /// synthesised, which is most of the cost of a first battle. A name the bank lacks still fails loudly.
    /// </summary>
    public static bool silentClips { get; set; }

    private static readonly ConcurrentDictionary<string, AudioClip> silent = new(StringComparer.Ordinal);

    /// <summary>The named clip; a clip the bank lacks is a fault of the builder, so it fails loudly.</summary>
    public static AudioClip Clip(string name)
    {
        if (!silentClips) return sounds.Get(name);
        if (!sounds.Names.Contains(name)) return sounds.Get(name);
        return silent.GetOrAdd(name, static n => new AudioClip(n, new float[1], 1, Signal.Rate));
    }
}
