using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

// The buy region: gun plates, strike buttons, their prices, charges and stock, and where a bought gun appears.
public static partial class BattleInterfaceFactory
{
    /// <summary>
    /// The buy region: its camera, the six gun plates (buttons 3 and up locked until their maps), the time bomb
    /// (the last of the opened list, locked until the bomb's map) and the helicopter, with their prices, charges
    /// and stock; the drag templates the plates create; and the battlefield points where a new copy appears.
    /// The region hides while a board is up, so a touch on the board never buys.
    /// </summary>
    private static void BuyButtons(ButtonGame game, GameController controller, Camera battleCamera)
    {
        var region = SceneKit.Obj("BuyRegion", null, BuyOrigin, GameLayers.UI);
        var view = SceneKit.Obj("CameraButtonFireCreacker1", region.transform, new Vector3(0, 0, -10), GameLayers.UI).AddComponent<Camera>();
        view.cullingMask = 1 << GameLayers.UI;
        view.clearFlags = CameraClearFlags.Depth;
        // Between the battlefield and the HUD, so boards and their dimmer cover the plates.
        view.depth = 0.5f;
        view.gameObject.AddComponent<HudCameraFit>();
        game.cameraButtonFireCreacker1 = view;

        var row = SceneKit.Obj("BuyButtons", region.transform, 0, 0, GameLayers.UI);
        if (controller.youLose != null)
        {
            var aside = region.AddComponent<HideWhileShown>();
            aside.board = controller.youLose;
            aside.target = row;
        }
        var bottomLeft = Anchor("AnchorBottomLeft", row.transform, view, new Vector2(-1, -1), new Vector2(0.44f, 0.52f));

        var prices = new int[Guns];
        var open = new GameObject?[Guns + 1];
        var templates = new GameObject?[Guns + 2];
        var parkedTemplates = new GameObject("BuyTemplates");
        parkedTemplates.SetActive(false);
        for (var k = 0; k < Guns; k++)
        {
            var indexFC = k + 1;
            prices[k] = GunTuning.Price(indexFC);
            var (plate, price) = Plate(bottomLeft, k, indexFC, prices[k], view);
            open[k] = plate.gameObject;
            controller.buttonFireSprite.Add(new ButtonFireSprite { buttonBuyFire = plate, moneyBuyFireText = price, moneyBuy = prices[k] });
            templates[k] = GunTemplates.Drag(GunKindTemplates.Create(indexFC), indexFC, parkedTemplates.transform).gameObject;
        }
        templates[Guns] = StrikeTemplates.TimeBomb(parkedTemplates.transform).gameObject;
        templates[Guns + 1] = StrikeTemplates.Helicopter(parkedTemplates.transform).gameObject;
        var strikes = Guns * PlatePitch + 0.08f;
        game.textureButtonBomb = Strike(bottomLeft, "Button_BuyFireCreacker7", strikes, "ui.button.bomb", locked: true);
        game.percentageFireCreacker7 = Charge(bottomLeft, "TextPercentBomb", strikes);
        game.textNumberFC7 = Stock(bottomLeft, strikes);
        Refusal(game.textureButtonBomb, view, 0, game.textureButtonBomb.transform, game.percentageFireCreacker7.transform, game.textNumberFC7.transform.parent!);
        open[Guns] = game.textureButtonBomb.gameObject;
        game.textureButtonFly = Strike(bottomLeft, "Button_BuyFireCreacker8", strikes + StrikeButton + 0.1f, "ui.button.helicopter", locked: false);
        game.percentageFireCreacker8 = Charge(bottomLeft, "TextPercentFly", strikes + StrikeButton + 0.1f);
        game.fireCreackerPrise = prices;
        game.objectOpenBuyFireCreaker = open;
        game.fireCreackerObjectStart = templates;
        game.positionBuyFireCreacker = open.Append(game.textureButtonFly.gameObject)
            .Select((button, k) => AppearPoint(k, button!.transform, view, battleCamera)).ToArray();
    }

    /// <summary>A gun plate: the touch box (open ones) and the lock (locked ones) on the plate itself; picture and price beside it.</summary>
    private static (SpriteRenderer plate, TextMesh price) Plate(Transform row, int k, int indexFC, int price, Camera view)
    {
        var x = k * PlatePitch;
        var go = SceneKit.Obj("Button_BuyFireCreacker" + indexFC, row, x, 0, row.gameObject.layer);
        var plate = SceneKit.Picture(go, "ui.buy.plate", Order, ButtonGame.BuyBox);
        if (k < 2) go.AddComponent<BoxCollider2D>().size = ButtonGame.BuyBox;
        else SceneKit.Picture("Lock", go.transform, 0, 0, "ui.buy.lock", Order + 5, ButtonGame.BuyBox);

        var face = SceneKit.Obj("Face" + indexFC, row, x, 0.1f, row.gameObject.layer);
        SceneKit.Picture("Body", face.transform, 0, 0, $"gun.{indexFC}.0.body", Order + 1);
        SceneKit.Picture("Barrel", face.transform, 0, 0, $"gun.{indexFC}.0.barrel", Order + 2);
        face.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var label = SceneKit.Label("TextPrice", row, x + 0.07f, -0.275f, price.ToString(), 0.17f, TextAnchor.MiddleCenter, Order + 3);
        label.color = Gold;
        Refusal(plate, view, price, go.transform, face.transform, label.transform);
        return (plate, label);
    }

    /// <summary>A locked plate, or one the money does not reach, shakes with a short sound when pressed.</summary>
    private static void Refusal(SpriteRenderer plate, Camera view, int price, params Transform[] shaken)
    {
        var refusal = plate.gameObject.AddComponent<PlateRefusal>();
        refusal.view = view;
        refusal.plate = plate;
        refusal.price = price;
        refusal.shaken = shaken.ToList();
        refusal.clipRefused = SceneAssets.Clip(ClipNames.Refused);
    }

    private static SpriteRenderer Strike(Transform row, string name, float x, string sprite, bool locked)
    {
        var go = SceneKit.Obj(name, row, x, 0.04f, row.gameObject.layer);
        var picture = SceneKit.Picture(go, sprite, Order, new Vector2(StrikeButton, StrikeButton));
        if (locked) SceneKit.Picture("Lock", go.transform, 0, 0, "icon.lock", Order + 5, new Vector2(0.36f, 0.36f));
        else go.AddComponent<BoxCollider2D>().size = ButtonGame.BuyBox;
        return picture;
    }

    private static TextMesh Charge(Transform row, string name, float x)
    {
        var label = SceneKit.Label(name, row, x, -0.33f, "0" + ButtonGame.PercentSuffix, 0.16f, TextAnchor.MiddleCenter, Order + 3);
        return label;
    }

    private static TextMesh Stock(Transform row, float x)
    {
        var badge = SceneKit.Picture("BadgeStock", row, x + 0.24f, 0.3f, "ui.badge.count", Order + 3, new Vector2(0.24f, 0.24f));
        return SceneKit.Label("TextNumberBomb", badge.transform, 0, 0, "0", 0.15f, TextAnchor.MiddleCenter, Order + 4);
    }

    private static Transform AppearPoint(int k, Transform button, Camera buttonView, Camera battleView)
    {
        var go = new GameObject("PositionBuyFireCreacker" + (k + 1));
        var follow = go.AddComponent<FollowHudPoint>();
        follow.target = button;
        follow.targetView = buttonView;
        follow.battleView = battleView;
        return go.transform;
    }
}
