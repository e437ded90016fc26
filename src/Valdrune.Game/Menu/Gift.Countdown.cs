using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Menu;

// What is left of the wait, the clock check, and the button's look.
public sealed partial class Gift
{
    public TimeMobie GetTimeRemain() => TimeRemain();

    /// <summary>
    /// The remaining wait (all fields 0 or below once the gift is ready). A device date before the stored gift's
    /// date means the clock was set back: the warning (once), the button hidden, and the time now returned.
    /// </summary>
    public TimeMobie TimeRemain()
    {
        var now = TimeInGame.GetTimeNow();
        var t = TimeInGame.GetIntityTimeStatic(str_idTimeTarget);
        if (TimeInGame.Compare(new IntityTime(now.year, now.month, now.date, 0, 0, 0), new IntityTime(t.year, t.month, t.date, 0, 0, 0)) < 0)
        {
            Debug.Log(LogHack);
            SetHack(1);
            gameObject.SetActive(false);
            return new TimeMobie();
        }
        SetDisplaypobup(0);
        Prefs.SetInt(KeyPlayerHack, 0);
        if ((now.hour <= t.hour || now.date != t.date) && now.date <= t.date && now.month <= t.month && now.year <= t.year)
            return CovertSecondToTM((t.minute - now.minute) * 60 + (t.hour - now.hour) * 3600 + t.second - now.second);
        return new TimeMobie(str_idTimeRemain, now.year, now.month, now.date, 0, 0, 0);
    }

    /// <summary>Seconds as hours, minutes and seconds of today, written under the remaining-wait id; negative seconds give fields of 0 or below.</summary>
    public TimeMobie CovertSecondToTM(int s)
    {
        var today = TimeInGame.GetTimeNow();
        return new TimeMobie(str_idTimeRemain, today.year, today.month, today.date, s / 3600, s % 3600 / 60, s % 3600 % 60);
    }

    /// <summary>The countdown "hh:mm:ss" while waiting (touchable only when a video could shorten it), "Reward" when ready.</summary>
    public void DisplayTexTimeRemain()
    {
        var m = TimeRemain();
        string hours;
        if (m.hour > 0) hours = Two(m.hour);
        else if (m.minute <= 0 && m.second <= 0)
        {
            // Already showing as ready (a button left touchable for the video still turns to "Reward").
            if (area is { enabled: true } && tex_NameBtn?.text == CaptionReady) return;
            objNote?.SetActive(true);
            SetText(tex_NameBtn, CaptionReady);
            SetText(tex_Time, "");
            if (area != null) area.enabled = true;
            Tint(Color.white);
            return;
        }
        else hours = "0" + m.hour;
        SetText(tex_NameBtn, "");
        SetText(tex_Time, hours + ":" + Two(m.minute) + ":" + Two(m.second));
        // With a video that can shorten the wait the button stays touchable, so the board can offer it.
        if (BattleServices.video.IsLoadVideoAdcolonyForGift() && m.hour > hourDegreaseVideo)
        {
            if (area != null) area.enabled = true;
            return;
        }
        objNote?.SetActive(false);
        if (area != null) area.enabled = false;
        Tint(colorWait);
    }

    private static string Two(int n) => n <= 9 ? "0" + n : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SetText(TextMesh? mesh, string text)
    {
        if (mesh != null) mesh.text = text;
    }

    private void Tint(Color c)
    {
        if (GetComponent<SpriteRenderer>() is { } sr) sr.color = c;
    }
}
