using System.Collections;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Items;

/// <summary>
/// Touches for the shop board: while it is open, its offers, its two tabs and its close button by name; while
/// it is closed, a tap on empty ground (nothing under the buttons', the battlefield's or the buy plates'
/// camera) slides the item bar in or out.
/// </summary>
public sealed class ButtonShop : Behaviour
{
    private const float TapSlop = 0.1f, SettingGate = 0.2f, MarkerSeconds = 0.1f;

    public Camera? cameraButton;
    public Camera? cameraZoomMove;
    public Camera? cameraBuyFirecracker;
    /// <summary>The item bar's toggle.</summary>
    public ChoseItem? choseItemScript;
    public Transform? tra_ClickBuyKcoin;
    public Transform? tra_ClickBuyItem;
    public GameObject? obj_ParentButtonItem;
    public GameObject? obj_ParentButtonKCoin;
    public Sprite? sp_BuyItem;
    public Sprite? sp_BuyKcoin;
    public SpriteRenderer? spriteRendererShop;
    public AudioClip? clipClicked;
    [NotCopied] public Routine? cor_ObjClick;
    public Vector3 posMouse;
    public bool isClickSpace;
    public bool isCheckSetting;
    public float timeDelayWhenOffSetting;
    public Transform? tra_Click;
    public bool isBuyingKcoin;

    protected override void Update()
    {
        var buttons = ButtonGame.Instance;
        if (buttons is { isPauseGameToAddHeart: true } || BoardShowVideo.isBoarVideoOn) return;
        if (ShopController.instan is not { isShopOn: true }) Closed(buttons);
        else if (Input.GetMouseButtonDown(0)) Open();
    }

    private void Closed(ButtonGame? buttons)
    {
        isBuyingKcoin = false;
        if (buttons is { isSetting: true })
        {
            isCheckSetting = true;
            timeDelayWhenOffSetting = Time.realtimeSinceStartup;
            return;
        }
        // The touch that closed the settings board is not a tap on the ground.
        if (isCheckSetting)
        {
            isCheckSetting = false;
            if (Time.realtimeSinceStartup - timeDelayWhenOffSetting < SettingGate) return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            isClickSpace = false;
            if (MenuButtonParameter.Instance is { } menu && menu.IsMenuArrived(0.1f)) return;
            posMouse = PointerWorld();
            isClickSpace = Hit(cameraButton) == null && Hit(cameraZoomMove) == null && Hit(cameraBuyFirecracker) == null;
            return;
        }
        if (!Input.GetMouseButtonUp(0) || !isClickSpace) return;
        isClickSpace = false;
        if (Vector3.Distance(PointerWorld(), posMouse) >= TapSlop) return;
        choseItemScript?.OnOffAutoItem();
        Tutorial.ItemPanelToggled();
    }

    private void Open()
    {
        if (Hit(cameraButton) is not { } hit) return;
        var name = hit.name;
        if (name.Contains("B_Item", StringComparison.Ordinal))
        {
            choseItemScript?.OnItem();
            SoundManager.Instance?.PlaySingle(clipClicked);
            StopCoroutine(cor_ObjClick);
            cor_ObjClick = StartCoroutine(Marker(isBuyingKcoin ? tra_ClickBuyKcoin : tra_ClickBuyItem, hit.transform.position));
            // The guide hears of the Kcoin video first, so the shop's own offer is the one that stands and pays once.
            if (hit.GetComponent<ItemKcoinInShop>() != null) TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickGetKcoin);
            hit.GetComponent<BuyItemInShop>()?.BuyItem();
        }
        else if (name == "BuyItem")
        {
            isBuyingKcoin = false;
            OnItemIn();
            TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickShopItem);
        }
        else if (name == "BuyKcoin")
        {
            isBuyingKcoin = true;
            BuyKoin();
            TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickShopKcoin);
        }
        else if (name == "OffShop")
        {
            SoundManager.Instance?.PlaySingle(clipClicked);
            ShopController.instan?.OnOffShop(false);
        }
    }

    /// <summary>The item tab: its offers, its picture, and the bar slid in so a purchase is seen landing.</summary>
    public void OnItemIn()
    {
        SoundManager.Instance?.PlaySingle(clipClicked);
        if (spriteRendererShop != null) spriteRendererShop.sprite = sp_BuyItem;
        obj_ParentButtonItem?.SetActive(true);
        obj_ParentButtonKCoin?.SetActive(false);
        choseItemScript?.OnItem();
    }

    public void BuyKoin()
    {
        obj_ParentButtonItem?.SetActive(false);
        obj_ParentButtonKCoin?.SetActive(true);
        SoundManager.Instance?.PlaySingle(clipClicked);
        if (spriteRendererShop != null) spriteRendererShop.sprite = sp_BuyKcoin;
    }

    private IEnumerator Marker(Transform? marker, Vector3 at)
    {
        if (marker == null) yield break;
        tra_Click = marker;
        marker.position = new Vector3(at.X, at.Y, marker.position.Z);
        marker.gameObject.SetActive(true);
        yield return new WaitForSecondsRealtime(MarkerSeconds);
        marker.gameObject.SetActive(false);
    }

    private static Vector3 PointerWorld()
    {
        var main = Camera.main;
        if (main == null) return Vector3.Zero;
        var w = main.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(w.X, w.Y, 0);
    }

    private static GameObject? Hit(Camera? view)
    {
        if (view == null) return null;
        var p = Input.mousePosition;
        return view.HitAtScreenPoint(new Vector2(p.X, p.Y)).collider?.gameObject;
    }
}
