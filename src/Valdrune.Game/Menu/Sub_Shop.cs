using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Game.BattleInterface;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Items;

namespace Valdrune.Game.Menu;

/// <summary>
/// The menu's shop board: slides in from the shop button with the item page first, switches between the item
/// page and the Kcoin page, and shows the Kcoin balance with a pulse whenever it changes.
/// </summary>
public sealed class Sub_Shop : Behaviour
{
    public const int PulseGrow = 20;
    public const int PulseStep = 2;
    public const float PulseSeconds = 0.01f;

    public static Sub_Shop? Instance;

    public GameObject? objShopKcoin;
    public GameObject? objShopItem;
    public MoveObjToPos? moveObjToPos;
    public TextMesh? textKcoin;
    /// <summary>The balance text's own size, read when the board is created.</summary>
    [NotCopied] public int fontDefault;
    [NotCopied] private Routine? pulse;

    protected override void Awake()
    {
        Instance ??= this;
        if (textKcoin != null) fontDefault = textKcoin.fontSize;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OnBoardShop()
    {
        Pobup.OnOffInMenu(false);
        TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickOnShop);
        ShowNumberKcoinNow();
        OnBuyItem();
        moveObjToPos?.StartMove(false, null, false);
    }

    public void OffBoardShop()
    {
        Pobup.OnOffInMenu(true);
        TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickOffShop);
        moveObjToPos?.StartMove(false, null, false);
    }

    public void OnBuyItem() => ShowPage(objShopItem);

    public void OnBuyKcoin() => ShowPage(objShopKcoin);

    private void ShowPage(GameObject? page)
    {
        objShopItem?.SetActive(false);
        objShopKcoin?.SetActive(false);
        page?.SetActive(true);
    }

    /// <summary>The balance grows, takes the new figure at its largest, and shrinks back to its own size.</summary>
    public void ShowNumberKcoinNow()
    {
        StopCoroutine(pulse);
        if (textKcoin == null) return;
        pulse = StartCoroutine(Pulse(textKcoin, fontDefault));
    }

    private static IEnumerator Pulse(TextMesh text, int size)
    {
        while (text.fontSize < size + PulseGrow)
        {
            text.fontSize = Math.Min(size + PulseGrow, text.fontSize + PulseStep);
            yield return new WaitForSeconds(PulseSeconds);
        }
        text.text = SaveItem.GetCoin().ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (text.fontSize > size)
        {
            text.fontSize = Math.Max(size, text.fontSize - PulseStep);
            yield return new WaitForSeconds(PulseSeconds);
        }
    }
}
