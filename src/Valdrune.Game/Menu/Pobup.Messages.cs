/*
 * Picks the message box's text and colour, and for most messages the target map, from the player's
 * progress and the last battle's result. DisplayPobupMission is the way in: it hands the first
 * call after launch to DisplayPobupStartGame and otherwise branches on the result code. Both end
 * in MissionStar or MissionWinMapMax when a task is still open. Those two set isFlick, which
 * FlickerTextMission reads, so the message has to be chosen before the blink is asked for.
 */
using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Menu;

// Which message the last result calls for, its texts, and the blink.
public sealed partial class Pobup
{
    public const string TutorialText = "Please select map 1 for play tutorial.";
    private const float FlickerStep = 0.05f;

    /// <summary>Praise after a win that opened a map; M is read when the text is built.</summary>
    public static string PraiseText(int k, int m) => k switch
    {
        1 => "Perfect! Welcome to the next map.",
        2 => "Great! You have passed this map " + (m - 1),
        3 => "You have completed the task very well.",
        4 => "Congratulations! you have complete the task at map " + (m - 1),
        5 => "Excellent! Welcome to the map " + m,
        6 => "To achieve 5 stars at next map to be a big challenge.",
        7 => "The real difficulties is waiting for you ahead.",
        8 => "You've got a very good strategy.",
        9 => "Congratulations! you have unlocked map " + m,
        10 => "Wonderful! You have passed map " + (m - 1),
        11 => "Fantastic! You have completed the task.",
        _ => throw new ArgumentOutOfRangeException(nameof(k), k, "praise texts are 1 to 11"),
    };

    /// <summary>Advice after a loss.</summary>
    public static readonly string[] AdviceTexts =
    [
        "Upgrate the field guns as soon as possible.",
        "Please use all the field guns.",
        "Use \u201chellfire\u201d reasonably.",
        "Have a better strategy!",
        "Please observe the terrain carefully before playing.",
        "Note: Upgrate the field guns.",
        "Put the field guns into the most favorable position.",
        "Do not give up!",
        "\u201cGet money\u201d to get more the field guns.",
        "\u201cGet coin\u201d to get more items.",
        "Select \u201cTarget type\u201d to elevate tatics.",
        "Focus on the feature of the field guns.",
        "Please use items.",
        "Try to change strategy.",
        "Do not forget time bombs in emergency situation.",
        "Do not forget helicopter in emergency situation.",
        "To win is not easy.",
        "Requires a better strategy to win.",
    ];

    /// <summary>
    /// Must equal the number of arms in PraiseText: a larger value would let the draw reach a
    /// number that throws.
    /// </summary>
    public const int PraiseCount = 11;

    /// <summary>Chooses and shows the message for the last battle's result (when the map board has opened, and as a battle starts).</summary>
    public void DisplayPobupMission()
    {
        // Cleared first so that praise, advice and the tutorial stay still; only the mission
        // messages below turn it on again.
        isFlick = false;
        if (isStartGame)
        {
            DisplayPobupStartGame();
            isStartGame = false;
            return;
        }
        if (SceneManager.GetActiveScene().name != MenuScene.Name)
        {
            OffPobopUp();
            return;
        }
        OnPobopUp();
        var mapMax = GameState.GetMapMax();
        // There is no return here, so the result code can still replace the tutorial text: after a
        // loss on map 1 the advice is what shows.
        if (mapMax <= 1)
        {
            SetColorText(color_Mission);
            SetText(TutorialText);
        }
        var code = GetStarMission();
        if (code == youWin)
        {
            // The highest map already counts the one just opened, so with mapMax 5 the praise
            // speaks of passing map 4 or welcomes to map 5. The draw's upper bound is exclusive,
            // hence the + 1.
            SetColorText(Pick(lis_ColorWin));
            SetText(PraiseText(GameRandom.Range(1, PraiseCount + 1), mapMax));
            GameState.SetMapTarget(mapMax);
        }
        else if (code == youLose)
        {
            SetColorText(Pick(lis_ColorFail));
            SetText(AdviceTexts[GameRandom.Range(0, AdviceTexts.Length)]);
        }
        else if (code == mapNotMax)
        {
            SetColorText(color_Mission);
            if (numberStartNeed() <= 0) MissionWinMapMax();
            else MissionStar();
        }
        else if (code > 0) MissionStar();
    }

    /// <summary>The first message after launch: nothing on a fresh profile, else the mission or the last unlock.</summary>
    public void DisplayPobupStartGame()
    {
        var mapMax = GameState.GetMapMax();
        if (mapMax <= 1)
        {
            OffPobopUp();
            return;
        }
        OnPobopUp();
        // Missing stars come before the unlock message, so a newly opened map is announced only
        // when no stars are needed.
        if (numberStartNeed() > 0)
        {
            MissionStar();
            return;
        }
        if (GetMapWined() == mapMax)
        {
            SetColorText(Pick(lis_ColorWin));
            SetText("Congratulations you have unlocked map " + mapMax);
            GameState.SetMapTarget(mapMax);
        }
        else MissionWinMapMax();
    }

    /// <summary>
    /// Asks for a win on the highest open map: at 4 it reads "You need to win map 4 to unlock map
    /// 5".
    /// </summary>
    public void MissionWinMapMax()
    {
        isFlick = true;
        var mapMax = GameState.GetMapMax();
        SetColorText(color_Mission);
        SetText("You need to win map " + mapMax + " to unlock map " + (mapMax + 1));
        GameState.SetMapTarget(mapMax);
    }

    /// <summary>Points at the first map short of 5 stars; the highest map not yet won asks for its win instead.</summary>
    public void MissionStar()
    {
        isFlick = true;
        SetColorText(color_Mission);
        var mapMax = GameState.GetMapMax();
        // The lowest map short of 5 stars wins: stars 5, 4, 0 on three open maps point at map 2,
        // while 5, 5, 0 ask for a win on map 3. If none is short, the text and target stay as they
        // were.
        for (var m = 1; m <= Math.Min(mapMax, GameState.CountMap); m++)
        {
            var stars = GameState.GetStar(m);
            if (stars > 4) continue;
            Debug.Log("Map: " + m + " Star: " + stars);
            if (m == mapMax && stars == 0)
            {
                MissionWinMapMax();
                return;
            }
            SetText("You need to win 5 stars map " + m);
            GameState.SetMapTarget(m);
            return;
        }
    }

    /// <summary>Blinks a mission message: shown, then three times hidden and shown, 0.05 s apart. A new blink replaces a running one.</summary>
    public void FlickerTextMission()
    {
        if (!isFlick || textMission == null) return;
        // Stopped first, or two blinks would switch the same object on and off out of step.
        StopCoroutine(flicker);
        flicker = StartCoroutine(Flicker(textMission.gameObject));
    }

    /// <summary>
    /// Starts by showing the text, since a blink that was cut short may have left it hidden. Three
    /// rounds of two waits take about 0.3 s, in real time, so a paused or slowed game does not hold
    /// them up.
    /// </summary>
    private static IEnumerator Flicker(GameObject text)
    {
        text.SetActive(true);
        for (var i = 0; i < 3; i++)
        {
            yield return new WaitForSecondsRealtime(FlickerStep);
            text.SetActive(false);
            yield return new WaitForSecondsRealtime(FlickerStep);
            text.SetActive(true);
        }
    }

    private void SetText(string text)
    {
        if (textMission != null) textMission.text = text;
    }

    /// <summary>
    /// An empty list gives opaque white, as there would be no element to index.
    /// </summary>
    private static Color Pick(List<Color> colours) =>
        colours.Count == 0 ? new Color(1, 1, 1, 1) : colours[GameRandom.Range(0, colours.Count)];
}
