using System.Collections.Concurrent;
using Valdrune.Engine.Audio;
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound;

/// <summary>
/// Every synthesised clip by name. A clip is made the first time it is asked for (or all at once with
/// <see cref="MakeAll"/>) and kept; making is thread-safe and gives the same samples on every run.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, ClipRecipe> recipes;
    private readonly Dictionary<string, Lazy<AudioClip>> clips;

    public SoundBank()
    {
        recipes = ClipCatalogue.All.ToDictionary(r => r.Name, StringComparer.Ordinal);
        clips = recipes.Values.ToDictionary(r => r.Name, r => new Lazy<AudioClip>(() => Make(r)), StringComparer.Ordinal);
        Names = ClipCatalogue.All.Select(r => r.Name).ToArray();
    }

    public IReadOnlyList<string> Names { get; }

    public AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            throw new KeyNotFoundException($"no sound clip named \"{name}\"; the bank has: {string.Join(", ", Names)}");
        }
        return clip.Value;
    }

    /// <summary>The clip if it is made already; never waits for one being made.</summary>
    public bool TryGetMade(string name, out AudioClip? clip)
    {
        clip = clips.TryGetValue(name, out var lazy) && lazy.IsValueCreated ? lazy.Value : null;
        return clip != null;
    }

    /// <summary>True for clips made to be played on a looping source.</summary>
    public bool IsLoop(string name) => recipes.TryGetValue(name, out var recipe) && recipe.Loop;

    /// <summary>Makes every clip not made yet, spread over the cores; the long music loops start first.</summary>
    public void MakeAll()
    {
        var longestFirst = recipes.Values.OrderBy(r => r.Family == ClipFamily.Music ? 0 : 1).Select(r => clips[r.Name]);
        Parallel.ForEach(Partitioner.Create(longestFirst, EnumerablePartitionerOptions.NoBuffering), clip => _ = clip.Value);
    }

    internal ClipFamily FamilyOf(string name) => recipes[name].Family;

    private static AudioClip Make(ClipRecipe recipe)
    {
        var channels = recipe.Render(Rng.FromName(recipe.Name));
        return new AudioClip(recipe.Name, Mastering.Finish(channels, recipe.Family, recipe.Loop), channels.Length, Signal.Rate);
    }
}
