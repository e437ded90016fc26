using System.Diagnostics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Content;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Autoplay;

// What the bot does in each scene.
public sealed partial class CampaignRunner
{
    private const string PlayButton = "MenuRoot/SelectMap_/PlayGroup/ButtonPlay";
    /// <summary>Real seconds the bot lets the credits roll before it skips them.</summary>
    private const float CreditsSeconds = 3;
    /// <summary>Real seconds the bot looks at the message before it taps a map.</summary>
    private const float ReadSeconds = 1;

    /// <summary>The battle just played, written once the message it led to has been read.</summary>
    private BattleOutcome? pending;

    /// <summary>Opens the map board if it is closed, reads the mission message, and taps the map under the target marker.</summary>
    private void ChooseTarget()
    {
        if (!BoardOpen())
        {
            var play = GameObject.Find(PlayButton);
            if (play != null && play.activeInHierarchy) Tap(play.transform);
            if (!WaitFor(BoardOpen, 10))
            {
                stoppedBecause ??= "the map board did not open";
                return;
            }
        }
        Report(Pobup.Instance?.shownText ?? "");
        // A moment to read it, as a player would (and as a watcher of the window can).
        WaitFor(() => false, ReadSeconds);
        if (until is { } last && GameState.GetMapMax() > last) stoppedBecause ??= "reached map " + GameState.GetMapMax();
        if (stoppedBecause != null) return;
        // Every map there is has been won: the next number is past the list, and choosing it leads to the outro.
        var target = GameState.GetMapMax() > MapLoader.MapCount ? GameState.GetMapMax() : GameState.GetMapTarget(null);
        if (target > GameState.CountMap)
        {
            stoppedBecause = "no map " + target + " on the board";
            return;
        }
        var board = ControllerSeneBegin.instan?.objectSelectMap;
        Tap(board != null && target <= board.transform.childCount ? board.transform.GetChild(target - 1) : null);
        if (!WaitFor(() => scene is GamePlayScene.Name or OutroScene.Name)) stoppedBecause ??= "map " + target + " did not start";
    }

    /// <summary>This menu's board has finished opening (the frame of an earlier menu may still be held as the instance).</summary>
    private static bool BoardOpen()
    {
        var frame = EngineObject.FindObjectOfType<SetAnimationNextScene>();
        return frame != null && frame.isSelectMap;
    }

    /// <summary>The bot plays the battle out, watches the win board count up, then takes the way back to the map board.</summary>
    private void PlayBattle()
    {
        // A map past the list starts no battle: the scene goes straight on to the outro.
        if (!WaitFor(() => scene != GamePlayScene.Name || GameController.instan != null, 1) || scene != GamePlayScene.Name) return;
        var outcome = AutoplayBattle.PlayOut(host, input, strategy, seed + battles, Stopwatch.StartNew(), frame == null ? null : Step);
        if (stoppedBecause != null) return;
        battles++;
        pending = outcome;
        if (!outcome.won) losses[outcome.map] = losses.GetValueOrDefault(outcome.map) + 1;
        bool Leaving() => scene != GamePlayScene.Name || ButtonGame.Instance?.wellcomClose is { activeSelf: true };
        if (outcome.won) WaitFor(Leaving, WinBoardSeconds);
        if (!Leaving()) Tap(GameObject.Find("Back To Map")?.transform);
        if (!WaitFor(() => scene != GamePlayScene.Name)) stoppedBecause ??= "the battle on map " + outcome.map + " could not be left";
    }

    /// <summary>The credits roll a little, then the skip button; back in the menu the campaign is over.</summary>
    private void LeaveOutro()
    {
        sawOutro = true;
        Report("(the outro)");
        WaitFor(() => false, CreditsSeconds);
        Tap(GameObject.Find("Outro/BtnSkip")?.transform);
        if (!WaitFor(() => scene == MenuScene.Name)) stoppedBecause ??= "the outro could not be left";
        else stoppedBecause ??= "the end";
    }

    /// <summary>The line of the battle just played with the message it led to; a third loss on one map ends the campaign.</summary>
    private void Report(string message)
    {
        if (pending is not { } outcome) return;
        pending = null;
        output.WriteLine($"battle {battles}: {outcome.ToLine()} | mission: {message}");
        output.Flush();
        if (losses.GetValueOrDefault(outcome.map) >= MaxLosses) stoppedBecause = $"map {outcome.map} lost {MaxLosses} times";
    }
}
