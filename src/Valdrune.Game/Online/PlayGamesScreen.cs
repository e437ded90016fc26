/*
 * Shows one list at a time on a shared set of text rows. Each Show method turns its data into
 * lines plus a function giving a line's colour by index, and Fill writes both into the rows and
 * opens the board if it is closed. The online services reach the board through the static
 * instance, which is null while no board is awake.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Online;

/// <summary>The menu's list board: the leaderboard, the achievements, or an invitation just sent.</summary>
public sealed class PlayGamesScreen : Behaviour
{
    public static PlayGamesScreen? instan;
    public static readonly Color Gold = new(1f, 0.86f, 0.35f);
    private static readonly Color Dim = new(0.62f, 0.66f, 0.74f, 1f);

    public MoveObjToPos? mover;
    public TextMesh? title;
    public TextMesh?[] rows = [];
    public bool isOpen;

    protected override void Awake()
    {
        // The first board to wake keeps the place, and only that one clears it in OnDestroy.
        if (instan == null) instan = this;
    }

    protected override void OnDestroy()
    {
        if (instan == this) instan = null;
    }

    public void ShowLeaderboard(IReadOnlyList<LocalLeaderboard.Entry> entries, string? me)
    {
        Fill("Leaderboard", entries.Count == 0 ? ["No score yet: win a map"] : entries.Select((e, i) => $"{i + 1}.  {e.name}   Map {e.score}").ToList(),
            i => i < entries.Count && entries[i].id == me ? Gold : Color.white);
    }

    /// <summary>
    /// Progress is capped for display, so 14 wins towards 10 read "(10/10)".
    /// </summary>
    public void ShowAchievements(IReadOnlyList<LocalAchievements.Achievement> list) =>
        Fill("Achievements", list.Select(a => $"{(a.unlocked ? "[x]" : "[ ]")}  {a.title}: {a.rule} ({Math.Min(a.progress, a.goal)}/{a.goal})").ToList(),
            i => list[i].unlocked ? Gold : Dim);

    /// <summary>The invitation as this machine's social network sends it: its title, message and who got it.</summary>
    public void ShowInvitation(string title, string message, IReadOnlyList<string> recipients) =>
        Fill(title, new[] { message, "" }.Concat(recipients.Count == 0 ? ["No friends in the friends file yet"] : recipients.Select(r => "Sent to " + r)).ToList(),
            i => i == 0 ? Gold : Color.white);

    /// <summary>The lines into the rows; when there are more, the last row says how many did not fit.</summary>
    private void Fill(string heading, IReadOnlyList<string> lines, Func<int, Color> tint)
    {
        if (title != null) title.text = heading;
        // The last row is given up for the notice, hence the + 1: 12 lines in 10 rows show 9 lines
        // and "... and 3 more".
        var overflow = lines.Count > rows.Length ? lines.Count - rows.Length + 1 : 0;
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } row) continue;
            var more = overflow > 0 && i == rows.Length - 1;
            row.text = more ? $"... and {overflow} more" : i < lines.Count ? lines[i] : "";
            // The tint runs only for indexes that have a line; ShowAchievements relies on this
            // when it indexes its list.
            row.color = more ? Dim : i < lines.Count ? tint(i) : Color.white;
        }
        // An open board is refilled in place, since Toggle would close it.
        if (!isOpen) Toggle();
    }

    public void Close()
    {
        if (isOpen) Toggle();
    }

    private void Toggle()
    {
        isOpen = !isOpen;
        mover?.StartMove(false, null, false);
    }
}
