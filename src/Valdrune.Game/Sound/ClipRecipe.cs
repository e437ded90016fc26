using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound;

/// <summary>How one clip is made: its family (for levelling), whether it loops, and its channels.</summary>
internal sealed record ClipRecipe(string Name, ClipFamily Family, bool Loop, Func<Rng, Signal[]> Render);
