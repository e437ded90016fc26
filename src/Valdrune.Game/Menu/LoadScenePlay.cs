using System.Diagnostics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Menu;

/// <summary>
/// The loading screen's work: it checks the chosen map's file and makes the battle's sounds a frame budget at
/// a time (those the background has not made yet), showing how far it has come, then loads the battle.
/// </summary>
public sealed class LoadScenePlay : Behaviour
{
    public const string SceneName = "SceneLoading";
    /// <summary>Work per frame, so the bar moves while the sounds are made.</summary>
    private const double BudgetMilliseconds = 12;

    public SpriteRenderer? bar;
    public TextMesh? textProgress;
    public TextMesh? textTitle;
    public float barWidth = 4f;
    [NotCopied] private Queue<Action>? work;
    [NotCopied] private int total;
    [NotCopied] private bool requested;

    public float progress => total == 0 ? 1 : 1 - (work?.Count ?? total) / (float)total;

    protected override void Start()
    {
        var map = Prefs.GetInt("Map", 1);
        if (textTitle != null) textTitle.text = GameData.xKcoin == 1 ? "MAP " + map : "GIFT";
        var bank = SceneAssets.sounds;
        work = new Queue<Action>();
        // A number past the list is the way to the outro, not a map to check.
        if (map is >= 1 and <= MapLoader.MapCount) work.Enqueue(() => MapLoader.TryLoad(map, out _, out _));
        foreach (var name in bank.Names)
            if (bank.FamilyOf(name) != ClipFamily.Music && !bank.TryGetMade(name, out _)) work.Enqueue(() => bank.Get(name));
        total = work.Count;
        Show();
    }

    protected override void Update()
    {
        if (work == null || requested) return;
        var clock = Stopwatch.StartNew();
        while (work.Count > 0 && clock.Elapsed.TotalMilliseconds < BudgetMilliseconds) work.Dequeue()();
        Show();
        if (work.Count > 0) return;
        requested = true;
        SceneManager.LoadScene(GamePlayScene.Name);
    }

    private void Show()
    {
        var p = progress;
        if (bar != null)
        {
            bar.size = bar.size with { X = Math.Max(0.02f, barWidth * p) };
            bar.transform.localPosition = bar.transform.localPosition with { X = -barWidth / 2 + barWidth * p / 2 };
        }
        if (textProgress != null) textProgress.text = $"Loading {(int)MathF.Round(p * 100)}%";
    }
}
