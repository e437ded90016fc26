namespace Valdrune.MapMaker;

/// <summary>
/// One map's design: its name, theme, road layout, what it adds, the enemy kind it introduces (0 for none), what
/// it is meant to teach in a sentence, and a strength factor on its waves found by playing it with the bot's levels.
/// </summary>
public sealed record MapPlan(int map, string name, string theme, Layout layout, Feature features, int newKind, string lesson, float strength = 1f);
