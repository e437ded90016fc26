using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The end board shared by the win, the loss and the pause: child 0 is the background, whose child 0 is the
/// row of six buttons and child 1 the sound switches (hidden on a win); child 1 is the row of five stars.
/// The buttons get their names from the controller when the board opens.
/// </summary>
public static class EndBoardFactory
{
    public const int ButtonCount = 6;
    private const int Order = 100;
    private static readonly Vector2 BoardSize = new(4.8f, 3.7f);
    /// <summary>The ribbon's middle, as a share of the board's height from its top.</summary>
    private const float RibbonCentre = 22f / 300f;
    /// <summary>The middle of the painted well (design pixels 136..170 of 300) in board units.</summary>
    public const float WellY = 3.7f / 2 - 3.7f * 153f / 300f;
    /// <summary>The line of the Kcoin won (a win) or of the sound switches (pause and loss).</summary>
    private const float RewardLineY = 0.43f;
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);

    // Placeholder names until the controller names them; they match the pause board of a regular map.
    private static readonly string[] StartNames = ["Restart Mission", "Back To Map", "Rate Game", "More_Game", "InviteFace", "FaceBook"];
    private static readonly string[] Icons = ["", "", "ui.button.rate", "ui.button.more", "ui.button.invite", "ui.button.share"];
    private static readonly string[] Captions = ["", "", "Rate", "More games", "Invite", "Share"];

    private const int SwitchCount = 5;
    private static readonly Vector2 SwitchSize = new(0.86f, 0.42f);

    /// <summary>One of the five switches in the row between the stars and the well.</summary>
    private static GameObject Switch(string name, Transform row, int index, string caption) =>
        SceneKit.Button(name, row, (index - (SwitchCount - 1) / 2f) * 0.9f, 0, "ui.plate", SwitchSize, caption, 0.12f, Order + 2);

    /// <summary>Builds the hidden board under <paramref name="hud"/>, hands it and its labels to the controller and returns the two switch captions.</summary>
    public static (TextMesh sound, TextMesh music) Create(GameController controller, Transform hud)
    {
        var board = SceneKit.Obj("YouLose", hud, 0, 0, hud.gameObject.layer);
        var background = SceneKit.Picture(SceneKit.Obj("Background", board.transform, 0, 0, board.layer), "ui.board.end.pause", Order, BoardSize);

        var buttons = SceneKit.Obj("Buttons", background.transform, 0, 0, board.layer);
        SceneKit.Button(StartNames[0], buttons.transform, -1.05f, -0.78f, "ui.button.green", new Vector2(1.9f, 0.46f), StartNames[0], 0.2f, Order + 2);
        SceneKit.Button(StartNames[1], buttons.transform, 1.05f, -0.78f, "ui.button.blue", new Vector2(1.9f, 0.46f), StartNames[1], 0.2f, Order + 2);
        for (var i = 2; i < ButtonCount; i++)
        {
            var x = -1.35f + (i - 2) * 0.9f;
            var button = SceneKit.Button(StartNames[i], buttons.transform, x, -1.36f, Icons[i], new Vector2(0.5f, 0.5f), "", 0.1f, Order + 2);
            SceneKit.Label("Caption", button.transform, 0, -0.33f, Captions[i], 0.12f, TextAnchor.MiddleCenter, Order + 3);
            // Rating, the store page, invitations and sharing need outside services; without them the button stays out of sight.
            button.AddComponent<ServiceGate>();
        }

        // Between the stars and the well.
        var switches = SceneKit.Obj("Switches", background.transform, 0, RewardLineY, board.layer);
        var sound = Switch("Button_SoundNormal", switches.transform, 0, "Sound On");
        var music = Switch("Button_Soundtrack", switches.transform, 1, "Music On");
        Switch("Button_Fullscreen", switches.transform, 2, "Windowed").AddComponent<SettingSwitch>().kind = SettingSwitch.Kind.Fullscreen;
        Switch("Button_Ads", switches.transform, 3, "Ads On").AddComponent<SettingSwitch>().kind = SettingSwitch.Kind.Ads;
        Switch("Button_Tutorial", switches.transform, 4, "Tutorial On").AddComponent<SettingSwitch>().kind = SettingSwitch.Kind.Tutorial;

        // The icon rides on the label, so hiding the label hides both.
        controller.tex_KCoin = SceneKit.Label("TextKcoinWon", background.transform, -0.3f, RewardLineY, "0", 0.3f, TextAnchor.MiddleLeft, Order + 2);
        controller.tex_KCoin.color = Gold;
        SceneKit.Picture("IconKcoin", controller.tex_KCoin.transform, -0.25f, 0, "icon.kcoin", Order + 2, new Vector2(0.34f, 0.34f));

        // In the painted well under the reward line, a video mark at its left end.
        var getMoney = SceneKit.Button("Button_GetMoney", background.transform, 0, WellY, "ui.button.gold", new Vector2(2.2f, 0.38f), "Video: +300 money", 0.15f, Order + 2);
        controller.textGetHealt = getMoney.GetComponentInChildren<TextMesh>();
        controller.textGetHealt!.transform.localPosition = new Vector3(0.14f, 0, 0);
        SceneKit.Picture("IconVideo", getMoney.transform, -0.86f, 0, "ui.badge.video", Order + 3, new Vector2(0.34f, 0.25f));

        var video = SceneKit.Button("VideoGift", background.transform, 1.9f, 1.45f, "ui.badge.gift", new Vector2(0.9f, 0.5f), "x2", 0.2f, Order + 3);
        controller.objVideo = video;
        video.SetActive(false);

        var stars = SceneKit.Obj("Stars", board.transform, 0, 1.0f, board.layer);
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 0.62f;
            var y = i is 0 or 4 ? -0.08f : i is 1 or 3 ? 0.04f : 0.1f;
            SceneKit.Picture("StarEmpty" + (i + 1), background.transform, x, 1.0f + y, "ui.star.big.empty", Order + 1, new Vector2(0.55f, 0.55f));
            SceneKit.Picture("Star" + (i + 1), stars.transform, x, y, "ui.star.big", Order + 2, new Vector2(0.55f, 0.55f)).gameObject.SetActive(false);
        }

        // After the buttons and switches, whose child places the controller relies on; on the painted ribbon: 22 of the board's 300 design pixels below its top edge.
        var title = SceneKit.Label("TextTitle", background.transform, 0, BoardSize.Y / 2 - BoardSize.Y * RibbonCentre, BoardTitle.Pause, 0.26f, TextAnchor.MiddleCenter, Order + 2);
        board.AddComponent<BoardTitle>().title = title;

        var dim = SceneKit.Picture("Dim", board.transform, 0, 0, "ui.dim", Order - 1, new Vector2(2 * BattleHudFactory.HalfWidth, 2 * BattleHudFactory.HalfHeight));
        dim.color = new Color(0, 0, 0, 0.55f);

        controller.youLose = board;
        controller.spriteWin = SceneAssets.Sprite("ui.board.end.win");
        controller.spritePause = SceneAssets.Sprite("ui.board.end.pause");
        controller.spriteYouLose = SceneAssets.Sprite("ui.board.end.lose");
        board.SetActive(false);
        return (sound.GetComponentInChildren<TextMesh>()!, music.GetComponentInChildren<TextMesh>()!);
    }
}
