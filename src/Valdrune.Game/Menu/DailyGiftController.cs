using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Items;

namespace Valdrune.Game.Menu;

/// <summary>
/// The daily gift: one gift per calendar day along a fixed 30-day table of Kcoin and items. The cursor
/// "DailyGift" moves on only when a gift is taken, so a missed day loses nothing; the stored time under
/// <see cref="strIDDailyGift"/> is the midnight after the last gift, before which no other is paid.
/// </summary>
public sealed class DailyGiftController : Behaviour
{
    public const string KeyDailyGift = "DailyGift";
    public static string strIDDailyGift = "strIDDailyGift";

    /// <summary>What day d pays: an item and its count, or Kcoin (item null).</summary>
    public static readonly (NameItem? item, int amount)[] Payouts =
    [
        (NameItem.item4, 2), (NameItem.item5, 1), (null, 150), (NameItem.item1, 1), (null, 200),
        (null, 300), (NameItem.item2, 1), (null, 300), (NameItem.item6, 1), (null, 350),
        (null, 400), (null, 450), (NameItem.item3, 2), (null, 450), (NameItem.item7, 2),
        (null, 500), (null, 500), (NameItem.item3, 2), (NameItem.item6, 1), (null, 500),
        (NameItem.item1, 2), (null, 500), (NameItem.item2, 3), (NameItem.item5, 1), (NameItem.item7, 2),
        (NameItem.item2, 3), (null, 500), (null, 500), (null, 1000), (null, 2000),
    ];

    /// <summary>The take-gift button, moved onto the day it pays.</summary>
    public Transform? traPosBtnGetGift;
    /// <summary>A day already taken, and a day still to come.</summary>
    public Sprite? sprV;
    public Sprite? sprDark;
    /// <summary>One picture per day of the cycle, in order.</summary>
    public List<SpriteRenderer> lisSprDaily = new();

    /// <summary>Index of the next day to pay (0-based).</summary>
    public static int dayGetGift
    {
        get => Prefs.GetInt(KeyDailyGift, 0);
        set => Prefs.SetInt(KeyDailyGift, value);
    }

    /// <summary>Today's gift may be taken: the stored midnight has passed (a time never stored always has).</summary>
    public static bool isGiftReady => TimeInGame.Compare(TimeInGame.GetTimeNow(), TimeInGame.GetIntityTimeStatic(strIDDailyGift)) > 0;

    /// <summary>Ticks the days taken and either offers today's gift on its day or shows every day left as still to come.</summary>
    public void OpenDailyGift()
    {
        var d = Cursor();
        for (var i = 0; i < d; i++) Look(i, sprV);
        var ready = isGiftReady;
        if (ready && d < lisSprDaily.Count)
        {
            if (traPosBtnGetGift != null)
            {
                traPosBtnGetGift.gameObject.SetActive(true);
                traPosBtnGetGift.position = lisSprDaily[d].transform.position with { Z = traPosBtnGetGift.position.Z };
            }
            lisSprDaily[d].sprite = null;
            d++;
        }
        else traPosBtnGetGift?.gameObject.SetActive(false);
        for (var i = d; i < lisSprDaily.Count; i++) Look(i, sprDark);
    }

    /// <summary>Pays today's gift once: the day is ticked and the next gift waits for the coming midnight.</summary>
    public void GetGift()
    {
        if (!isGiftReady) return;
        var d = Cursor();
        Pay(d);
        traPosBtnGetGift?.gameObject.SetActive(false);
        Look(d, sprV);
        TimeInGame.SetIntityTime(strIDDailyGift, TimeInGame.GetResultTimePlus(TimeInGame.GetTimeNowThisDay(), new IntityTime(1, 0, 0, 0)));
        d++;
        dayGetGift = d >= lisSprDaily.Count ? 0 : d;
    }

    /// <summary>Adds day d's gift to the inventory; a day beyond the table pays nothing.</summary>
    public static void Pay(int d)
    {
        if (d < 0 || d >= Payouts.Length) return;
        var (item, amount) = Payouts[d];
        if (item is { } it) SaveItem.AddNumberItem(it, amount);
        else SaveItem.AddCoin(amount);
    }

    /// <summary>The cursor; one outside the cycle (a damaged store) starts the cycle again rather than offering nothing forever.</summary>
    private int Cursor()
    {
        var d = dayGetGift;
        var days = lisSprDaily.Count > 0 ? lisSprDaily.Count : Payouts.Length;
        if (d >= 0 && d < days) return d;
        Debug.LogWarning($"Saved \"{KeyDailyGift}\" {d} is outside the {days}-day cycle; the cycle starts again");
        dayGetGift = 0;
        return 0;
    }

    private void Look(int i, Sprite? sprite)
    {
        if (i < 0 || i >= lisSprDaily.Count) return;
        lisSprDaily[i].sprite = sprite;
        lisSprDaily[i].color = Color.white;
    }
}
