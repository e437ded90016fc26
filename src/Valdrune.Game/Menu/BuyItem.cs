using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Items;

namespace Valdrune.Game.Menu;

/// <summary>
/// An item card of the shop board. Two taps on the same card buy: the first puts the shared confirmation marker
/// over it, the second pays. A card the player cannot afford hides the marker and, when none was shown, makes the
/// Kcoin page's button blink.
/// </summary>
public sealed class BuyItem : Behaviour
{
    public const string LogFlick = "FlickButtonShopKcoin";
    public const int Blinks = 5;
    public const float BlinkSeconds = 0.1f;
    private const float SamePlace = 1e-4f;

    public NameItem enu_NameItem;
    /// <summary>The confirmation marker, one shared by every card.</summary>
    public GameObject? objAdd;
    /// <summary>The highlight of the button that opens the Kcoin page.</summary>
    public GameObject? flickerButtonShopKcoin;
    public TextMesh? tex_NumberItem;
    public Transform? traPosParticle;
    public Transform? traParticle;
    [NotCopied] private Routine? blink;

    protected override void OnEnable() => ShowNumberItem();

    public void ShowNumberItem()
    {
        if (tex_NumberItem != null) tex_NumberItem.text = SaveItem.GetNumberItem(enu_NameItem).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the marker stands shown over this card.</summary>
    public bool isMarkedHere => objAdd != null && objAdd.activeSelf
        && Vector2.DistanceSquared(Planar(objAdd.transform.position), Planar(transform.position)) < SamePlace;

    public void BuyItemm()
    {
        var p = SaveItem.GetPriseItem(enu_NameItem);
        var c = SaveItem.GetCoin();
        if (c >= p && isMarkedHere)
        {
            SaveItem.AddCoin(-p);
            SaveItem.AddNumberItem(enu_NameItem, 1);
            Sub_Shop.Instance?.ShowNumberKcoinNow();
            PlayEffect();
            ShowNumberItem();
            if (SaveItem.GetCoin() < p) objAdd?.SetActive(false);
            return;
        }
        if (c >= p)
        {
            if (objAdd == null) return;
            objAdd.SetActive(true);
            objAdd.transform.position = transform.position with { Z = objAdd.transform.position.Z };
            return;
        }
        if (objAdd == null || !objAdd.activeSelf)
        {
            StopCoroutine(blink);
            Debug.Log(LogFlick);
            blink = StartCoroutine(Blink(flickerButtonShopKcoin));
        }
        objAdd?.SetActive(false);
    }

    private void PlayEffect()
    {
        if (traParticle == null) return;
        if (traPosParticle != null) traParticle.position = traPosParticle.position;
        // shown again from hidden, so an effect that hides itself after a while starts over
        traParticle.gameObject.SetActive(false);
        traParticle.gameObject.SetActive(true);
        traParticle.GetComponent<ParticleSystem>()?.Play();
    }

    private static IEnumerator Blink(GameObject? highlight)
    {
        if (highlight == null) yield break;
        for (var i = 0; i < Blinks; i++)
        {
            highlight.SetActive(true);
            yield return new WaitForSecondsRealtime(BlinkSeconds);
            highlight.SetActive(false);
            yield return new WaitForSecondsRealtime(BlinkSeconds);
        }
    }

    private static Vector2 Planar(Vector3 p) => new(p.X, p.Y);
}
