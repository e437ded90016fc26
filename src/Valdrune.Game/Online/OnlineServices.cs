using System.Diagnostics.CodeAnalysis;

namespace Valdrune.Game.Online;

/// <summary>
/// The online services outside the battle. A platform puts its implementation here when it starts; until then,
/// and after <see cref="Reset"/>, each is its offline version.
/// </summary>
public static class OnlineServices
{
    public static IPlayGames playGames;

    static OnlineServices() => Reset();

    [MemberNotNull(nameof(playGames))]
    public static void Reset() => playGames = new OfflinePlayGames();
}
