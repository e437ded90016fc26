using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Items;

/// <summary>
/// One button of the item bar: an item (its count, gift badge and the object it creates), the shop button, or
/// the toggle that slides the whole bar in and out. A use costs one item only when it succeeds: a drag that
/// drops nothing never calls <see cref="CheckMoveHand"/>. On map 1 only items 1 and 2 show, with counts of
/// their own; the stored counts are left alone there.
/// </summary>
public sealed partial class ChoseItem : Behaviour
{
    public const int TutorialStock = 10;
    /// <summary>Where the Hell Fire gun's drag object is made: off screen until the finger moves it.</summary>
    public static readonly Vector3 Item6Appear = new(-10, -10, 0);

    public NameItem enu_nameItem;
    public TextMesh? tex_NumberItem;
    public GameObject? obj_GiftItem;
    /// <summary>What a use creates (a hidden template).</summary>
    public GameObject? obj_item;
    /// <summary>The whole bar, moved by the toggle.</summary>
    public GameObject? obj_ParentItem;
    public Transform? tra_PosEnableItem;
    public Transform? tra_PosOffItem;
    public float speedEnable = 24f;
    public Sprite? spriteRight;
    public Sprite? spriteLeft;
    public Sprite? spriteLock;
    public Sprite? spriteUnLock;
    public bool isEnableItem;
    public AudioClip? clip_Clicked;
    public int tutoNumberItem1 = TutorialStock;
    public int tutoNumberItem2 = TutorialStock;
    /// <summary>The button's own picture (toggle arrows, lock looks).</summary>
    public SpriteRenderer? picture;

    private static int mapIndex => GameController.instan?.mapIndex ?? 0;
    private bool isItem => enu_nameItem is >= NameItem.item1 and <= NameItem.item8;

    /// <summary>The gift flag's key number of an item (0 for the two other buttons).</summary>
    public static int GetIndex(NameItem item) => SaveItem.GiftIndex(item);

    protected override void Start()
    {
        if (enu_nameItem == NameItem.enableItem) return;
        SetAddGift();
        if (mapIndex == 1 && enu_nameItem is not (NameItem.item1 or NameItem.item2)) gameObject.SetActive(false);
        DisplayText();
    }

    /// <summary>The map's one-time gift: this button's item, once per installation, in ordinary battles only.</summary>
    public void SetAddGift()
    {
        if (GameData.xKcoin != 1 || MapGift(mapIndex) is not { } gift || gift.item != enu_nameItem) return;
        if (SaveItem.GetGiftItem(enu_nameItem) != SaveItem.GiftNone) return;
        SaveItem.AddNumberItem(enu_nameItem, gift.amount);
        SaveItem.SetGiftItem(enu_nameItem, SaveItem.GiftGranted);
    }

    /// <summary>The item and amount map <paramref name="map"/> gives away, if any.</summary>
    public static (NameItem item, int amount)? MapGift(int map) => map switch
    {
        2 => (NameItem.item1, 2),
        3 => (NameItem.item2, 2),
        5 => (NameItem.item3, 2),
        8 => (NameItem.item4, 2),
        12 => (NameItem.item5, 2),
        15 => (NameItem.item6, 2),
        18 => (NameItem.item7, 1),
        21 => (NameItem.item8, 1),
        _ => null,
    };

    /// <summary>The count ("+" when none is left, inviting a purchase) and the gift badge.</summary>
    public void DisplayText()
    {
        if (mapIndex == 1)
        {
            if (enu_nameItem == NameItem.item1) SetText(tutoNumberItem1.ToString());
            else if (enu_nameItem == NameItem.item2) SetText(tutoNumberItem2.ToString());
            return;
        }
        if (!isItem) return;
        obj_GiftItem?.SetActive(SaveItem.GetGiftItem(enu_nameItem) == SaveItem.GiftGranted);
        var n = SaveItem.GetNumberItem(enu_nameItem);
        SetText(n <= 0 ? "+" : n.ToString());
    }

    private void SetText(string text)
    {
        if (tex_NumberItem != null) tex_NumberItem.text = text;
    }

    protected override void OnTouchBegan()
    {
        // While the shop board is up the bar only shows what lands in it.
        if (ButtonGame.Instance is { isPauseGameToAddHeart: true } || ShopController.instan is { isShopOn: true }) return;
        switch (enu_nameItem)
        {
            case NameItem.itemShop:
                SoundManager.Instance?.PlaySingle(clip_Clicked);
                ShopController.instan?.OnOffShop(true);
                TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickShopNow);
                break;
            case NameItem.enableItem:
            case NameItem.item3:
            case NameItem.item5:
                break;
            default:
                ChoseItemItem();
                break;
        }
    }

    /// <summary>The movers need no placement: they go, and are paid for, as the finger leaves the button. The toggle slides the bar.</summary>
    protected override void OnTouchEnded()
    {
        if (ButtonGame.Instance is { isPauseGameToAddHeart: true } || ShopController.instan is { isShopOn: true }) return;
        if (enu_nameItem == NameItem.enableItem)
        {
            OnOffAutoItem();
            Tutorial.ItemPanelToggled();
        }
        else if (enu_nameItem is NameItem.item3 or NameItem.item5 && ChoseItemItem()) CheckMoveHand();
    }

    /// <summary>Starts a use; true when the item's object was made (a drag may still drop nothing).</summary>
    public bool ChoseItemItem()
    {
        if (GameController.instan is not { isUseItem: true } || obj_item == null) return false;
        if (mapIndex == 1) return TutorialUse();
        SoundManager.Instance?.PlaySingle(clip_Clicked);
        if (SaveItem.GetNumberItem(enu_nameItem) <= 0)
        {
            ShopController.instan?.OnOffShop(true);
            TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickShopNow);
            return false;
        }
        if (enu_nameItem == NameItem.item6)
        {
            return ButtonGame.Instance?.CreatObj(obj_item, Item6Appear, true, CheckMoveHand) != null;
        }
        var copy = Copy();
        SetCallback(copy, CheckMoveHand);
        return true;
    }

    /// <summary>Map 1: items 1 and 2 from the tutorial's own stock; the tutorial's steps allow only the item its hand shows.</summary>
    private bool TutorialUse()
    {
        if (Tutorial.instan is { isTutorialFinish: false } tutorial)
        {
            if (tutorial.itemClick == 1 && enu_nameItem != NameItem.item1) return false;
            if (tutorial.itemClick == 2 && enu_nameItem != NameItem.item2) return false;
        }
        Action? spend = enu_nameItem switch
        {
            NameItem.item1 when tutoNumberItem1 > 0 => () => { tutoNumberItem1--; DisplayText(); },
            NameItem.item2 when tutoNumberItem2 > 0 => () => { tutoNumberItem2--; DisplayText(); },
            _ => null,
        };
        if (spend == null) return false;
        SetCallback(Copy(), spend);
        return true;
    }

    private GameObject Copy()
    {
        var copy = Instantiate(obj_item!);
        copy.transform.position = obj_item!.transform.position;
        copy.SetActive(true);
        return copy;
    }

    private static void SetCallback(GameObject copy, Action callback)
    {
        if (copy.GetComponent<BombCalledFirst>() is { } bomb) bomb.checkMoveObjDelegate = callback;
        else if (copy.GetComponent<FlyCallFirst>() is { } fly) fly.checkMoveObjDelegate = callback;
        else if (copy.GetComponent<Item78CallFirst>() is { } gun) gun.checkMoveObjDelegate = callback;
    }

    /// <summary>A use succeeded: one item less, and the gift (if this was one) counts as used.</summary>
    public void CheckMoveHand()
    {
        if (SaveItem.GetNumberItem(enu_nameItem) <= 0) return;
        SaveItem.AddNumberItem(enu_nameItem, -1);
        // Only a granted gift moves on: an item bought before its map's gift still gets the gift there.
        if (SaveItem.GetGiftItem(enu_nameItem) == SaveItem.GiftGranted) SaveItem.SetGiftItem(enu_nameItem, SaveItem.GiftUsed);
        obj_GiftItem?.SetActive(false);
        DisplayText();
        DisplayTextAllItem.instan?.DisplayTextItem();
    }

    public void LockThis() => SetLock(true);

    public void UnLockThis() => SetLock(false);

    private void SetLock(bool locked)
    {
        if (picture != null) picture.sprite = locked ? spriteLock : spriteUnLock;
        if (GetComponent<Collider2D>() is { } box) box.enabled = !locked;
    }
}
