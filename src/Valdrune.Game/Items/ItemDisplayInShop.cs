using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Items;

/// <summary>
/// An item offer of the shop board, bought with two taps: the first puts the selection mark on it, the second
/// (and each one after while the balance still covers the price) pays, adds one item and flies a copy of its
/// picture to the item's bar button. Without enough Kcoin nothing is bought and the Kcoin tab blinks.
/// </summary>
public sealed class ItemDisplayInShop : Behaviour, BuyItemInShop
{
    private const int Blinks = 5;
    private const float BlinkSeconds = 0.1f;

    public NameItem enu_NameItem;
    /// <summary>Where a bought item flies to: its bar button.</summary>
    public Transform? tra_Target;
    public ChoseItem? choseItemScript;
    /// <summary>The selection mark, shared by the board's offers.</summary>
    public GameObject? objAdd;
    public GameObject? flickerButtonShopKcoin;
    public Transform? traPosParticle;
    public Transform? traParticle;
    public float speed = 20f;
    public Vector3 posCurrentItem;
    public int index;
    public TextMesh? tex_NumberItem;
    /// <summary>The flying copies of the item's picture: the offer's first children.</summary>
    public List<Transform?> lis_TranChild = new();
    [NotCopied] public Routine? flickC;

    protected override void Start()
    {
        if (transform.childCount > 0) posCurrentItem = transform.GetChild(0).position;
        foreach (var copy in lis_TranChild)
        {
            if (copy == null) continue;
            copy.SetParent(null);
            copy.gameObject.SetActive(false);
        }
        objAdd?.SetActive(false);
        ShowCount();
    }

    public void BuyItem()
    {
        var p = SaveItem.GetPriseItem(enu_NameItem);
        var b = SaveItem.GetCoin();
        if (b >= p && IsSelected())
        {
            SaveItem.AddCoin(-p);
            SaveItem.AddNumberItem(enu_NameItem, 1);
            FlyCopy();
            choseItemScript?.DisplayText();
            ShopController.instan?.DisplayTextKcoin();
            ShowCount();
            if (traParticle != null && traPosParticle != null)
            {
                traParticle.position = traPosParticle.position;
                traParticle.gameObject.SetActive(false);
                traParticle.gameObject.SetActive(true);
            }
            if (SaveItem.GetCoin() < p) objAdd?.SetActive(false);
        }
        else if (b >= p) Select();
        else
        {
            if (objAdd == null || !objAdd.activeSelf)
            {
                StopCoroutine(flickC);
                flickC = StartCoroutine(Flick());
            }
            objAdd?.SetActive(false);
        }
    }

    private bool IsSelected()
    {
        if (objAdd == null || !objAdd.activeSelf) return false;
        var (a, o) = (objAdd.transform.position, transform.position);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(o.X, o.Y)) < 0.01f;
    }

    private void Select()
    {
        if (objAdd == null) return;
        var o = transform.position;
        objAdd.transform.position = new Vector3(o.X, o.Y, objAdd.transform.position.Z);
        objAdd.SetActive(true);
    }

    private void FlyCopy()
    {
        if (lis_TranChild.Count == 0) return;
        if (index >= lis_TranChild.Count) index = 0;
        var copy = lis_TranChild[index];
        index = (index + 1) % lis_TranChild.Count;
        if (copy == null || tra_Target == null) return;
        copy.SetParent(null);
        copy.position = posCurrentItem;
        copy.gameObject.SetActive(true);
        UiGame.instan?.MoveLerfToPosNoStop(copy.gameObject, tra_Target.position, speed);
        StartCoroutine(Land(copy));
    }

    /// <summary>Once it has arrived the copy rests on the bar button (and moves with the bar).</summary>
    private IEnumerator Land(Transform copy)
    {
        while (tra_Target != null && Vector3.Distance(copy.position, tra_Target.position) > 0.01f) yield return null;
        if (tra_Target != null) copy.SetParent(tra_Target);
        copy.gameObject.SetActive(false);
    }

    private IEnumerator Flick()
    {
        if (flickerButtonShopKcoin == null) yield break;
        for (var i = 0; i < Blinks; i++)
        {
            flickerButtonShopKcoin.SetActive(true);
            yield return new WaitForSecondsRealtime(BlinkSeconds);
            flickerButtonShopKcoin.SetActive(false);
            yield return new WaitForSecondsRealtime(BlinkSeconds);
        }
    }

    private void ShowCount()
    {
        if (tex_NumberItem != null) tex_NumberItem.text = SaveItem.GetNumberItem(enu_NameItem).ToString();
    }
}
