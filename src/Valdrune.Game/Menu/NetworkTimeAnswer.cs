namespace Valdrune.Game.Menu;

/// <summary>What a time server answered: the local time it gave, or why there is none.</summary>
public readonly record struct NetworkTimeAnswer(IntityTime? time, string? failure)
{
    public static NetworkTimeAnswer Failed(string why) => new(null, why);
}
