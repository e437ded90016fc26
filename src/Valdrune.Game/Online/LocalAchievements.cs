using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Online;

/// <summary>
/// The five achievements and the rules that earn them, read from the saved progress whenever the screen is
/// shown (so a restored backup brings its achievements with it):
/// 1 "First Victory": win map 1 on normal. 2 "Ten Down": win ten maps on normal. 3 "Star Hoarder": 100 stars on
/// normal. 4 "Hard Road": win ten maps on hard. 5 "Iron Will": win five maps on very hard.
/// </summary>
public static class LocalAchievements
{
    public sealed record Achievement(string id, string title, string rule, int progress, int goal)
    {
        public bool unlocked => progress >= goal;
    }

    public static IReadOnlyList<Achievement> Evaluate()
    {
        // Hard and very hard open with map 2, so their wins are one fewer than the normal reckoning.
        var normalWins = GameState.GetMapMax(1) - 1;
        var hardWins = GameState.GetMapMax(2) - 2;
        var veryHardWins = GameState.GetMapMax(3) - 2;
        var stars = Enumerable.Range(1, GameState.CountMap).Sum(j => Math.Clamp(Prefs.GetInt("NumberStar" + j, 0), 0, 5));
        return
        [
            new("achievement_no1", "First Victory", "Win map 1 on normal", normalWins, 1),
            new("achievement_no2", "Ten Down", "Win ten maps on normal", normalWins, 10),
            new("achievement_no3", "Star Hoarder", "Collect 100 stars on normal", stars, 100),
            new("achievement_no4", "Hard Road", "Win ten maps on hard", hardWins, 10),
            new("achievement_no5", "Iron Will", "Win five maps on very hard", veryHardWins, 5),
        ];
    }
}
