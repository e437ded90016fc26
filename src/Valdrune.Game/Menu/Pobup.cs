using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Menu;

/// <summary>
/// The mission pop-up: the unlock rule of the map progression, the one-line message above the map board (what
/// to do next, praise after an unlocking win, advice after a loss), and the no-connection notice. The first one
/// made lives across scenes; each scene places it where its own view shows it.
/// </summary>
public sealed partial class Pobup : Behaviour
{
    public static Pobup? Instance;
    /// <summary>The first message after launch follows its own rule.</summary>
    public static bool isStartGame = true;

    public TextMesh? textMission;
    public SpriteRenderer? objBackGroundText;
    public Color color_Mission = new(1, 1, 1, 1);
    public List<Color> lis_ColorWin = new();
    public List<Color> lis_ColorFail = new();
    /// <summary>The message is a mission: a touch on empty space makes it blink.</summary>
    [NotCopied] public bool isFlick;
    [NotCopied] private Routine? flicker;
    [NotCopied] private bool[]? shownBeforeHiding;

    protected override void Awake()
    {
        if (Instance != null) return;
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void OnPobopUp() => ShowMessage(true);

    public void OffPobopUp() => ShowMessage(false);

    private void ShowMessage(bool on)
    {
        if (objBackGroundText != null) objBackGroundText.gameObject.SetActive(on);
        if (textMission != null) textMission.gameObject.SetActive(on);
    }

    /// <summary>
    /// Every part of the pop-up at once: the shop and gift boards hide it while they are open. Showing it again
    /// brings back what was shown before, so a message hidden on purpose stays hidden.
    /// </summary>
    public void OnOffThis(bool isOn)
    {
        var parts = transform.childCount;
        if (!isOn && shownBeforeHiding == null)
            shownBeforeHiding = Enumerable.Range(0, parts).Select(i => transform.GetChild(i).gameObject.activeSelf).ToArray();
        for (var i = 0; i < parts; i++)
            transform.GetChild(i).gameObject.SetActive(isOn && (shownBeforeHiding == null || i >= shownBeforeHiding.Length || shownBeforeHiding[i]));
        if (isOn) shownBeforeHiding = null;
    }

    /// <summary>The menu's boards hide the pop-up while they are out; in other scenes it stays as it is.</summary>
    public static void OnOffInMenu(bool isOn)
    {
        if (SceneManager.GetActiveScene().name == MenuScene.Name) Instance?.OnOffThis(isOn);
    }

    /// <summary>The plate and the text take the same colour: the plate's art is dark, so the tint only hues it.</summary>
    public void SetColorText(float r, float g, float b, float a)
    {
        var c = new Color(r, g, b, a);
        if (objBackGroundText != null) objBackGroundText.color = c;
        if (textMission != null) textMission.color = c;
    }

    private void SetColorText(Color c) => SetColorText(c.r, c.g, c.b, c.a);

    /// <summary>"You need to connect internet.", on the notice of the scene on show.</summary>
    public void DisplayPobupInternet() => InternetNotice.Instance?.Show();

    public static void SubmitScore() => BattleServices.ads.SubmitScore();

    /// <summary>The message now on show ("" when hidden).</summary>
    public string shownText => textMission != null && textMission.gameObject.activeSelf ? textMission.text : "";
}
