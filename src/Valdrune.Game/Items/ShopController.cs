using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Ads;

namespace Valdrune.Game.Items;

/// <summary>
/// The battle's item shop board: it slides in over a paused battle ("ChoseShop") on its item tab and slides out
/// again, resuming the battle only when the battle is still paused. A request while a video board is shown is
/// ignored.
/// </summary>
public sealed class ShopController : Behaviour
{
    public const string nameShop = "ChoseShop";
    private const float AtRest = 0.2f;

    public static ShopController? instan;

    public float speedMove = 22f;
    public GameObject? obj_Shop;
    public Transform? tra_Enable;
    public Transform? tra_posOff;
    public ButtonShop? buttonShopScript;
    /// <summary>The balance shown on the board itself.</summary>
    public TextMesh? tex_Kcoin;
    [NotCopied] public bool isShopOn = true;

    public GameObject? getObj_Shop => obj_Shop;
    public Transform? getTra_Enable => tra_Enable;
    public Transform? getTra_PosOff => tra_posOff;

    private static bool isVideoBoardOn => BoardShowVideo.isBoarVideoOn;

    /// <summary>The board rests at its closed place.</summary>
    public bool isClosed => IsAt(tra_posOff);

    protected override void Awake()
    {
        if (instan == null) instan = this;
        Invoke(nameof(Off), 0.0168f);
        isShopOn = false;
    }

    public void Off()
    {
        if (isVideoBoardOn) return;
        isShopOn = false;
        Slide(tra_posOff);
    }

    public void OnOffShop(bool isOn)
    {
        if (isVideoBoardOn || obj_Shop == null) return;
        if (isOn && IsAt(tra_posOff))
        {
            isShopOn = true;
            InvokeRepeating(nameof(CheckWhenShopOn), 1.5f, 0.5f);
            buttonShopScript?.OnItemIn();
            DisplayTextKcoin();
            ButtonGame.Instance?.PauseGame(nameShop);
            Slide(tra_Enable);
            TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickOnShop);
            return;
        }
        if (!IsAt(tra_Enable)) return;
        Slide(tra_posOff);
        if (Time.timeScale < 0.1f) ButtonGame.Instance?.PauseGame(nameShop);
        isShopOn = false;
        TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickOffShop);
    }

    /// <summary>Keeps <see cref="isShopOn"/> honest once the board is back at its closed place.</summary>
    public void CheckWhenShopOn()
    {
        if (!isShopOn || IsAt(tra_posOff))
        {
            isShopOn = false;
            CancelInvoke(nameof(CheckWhenShopOn));
        }
    }

    public void OnBuyKcoin() => buttonShopScript?.BuyKoin();

    public void OnButtonKoin() => StartCoroutine(KcoinTabLater());

    private System.Collections.IEnumerator KcoinTabLater()
    {
        yield return new WaitForSecondsRealtime(0.12f);
        OnBuyKcoin();
    }

    public void DisplayTextKcoin()
    {
        GameController.instan?.DisplayTextKcoin(-10);
        if (tex_Kcoin != null) tex_Kcoin.text = SaveItem.GetCoin().ToString();
    }

    private bool IsAt(Transform? mark)
    {
        if (obj_Shop == null || mark == null) return false;
        var (a, b) = (obj_Shop.transform.position, mark.position);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < AtRest;
    }

    private void Slide(Transform? mark)
    {
        if (obj_Shop != null && mark != null) UiGame.instan?.MoveLerpToPosShop(obj_Shop, mark.position, speedMove);
    }
}
