using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

/// <summary>
/// The timed gift on the menu's gift button: a countdown to the next gift battle (five times the Kcoin, ten in a
/// welcome-back period), the next one due 8 hours after a gift is taken but never after the day's end, a video
/// that takes 2 hours off, and the clock warning when the device date is found before the stored gift's date.
/// The countdown and the clock check are in <c>Gift.Countdown.cs</c>.
/// </summary>
public sealed partial class Gift : Behaviour
{
    public const string KeyPlayerHack = "PlayerHack";
    public const string KeyDisplayPobupWarring = "DisplayPobupWarring";
    public const string LogHack = "Nguoi choi da hack";
    public const string CaptionReady = "Reward";
    /// <summary>Asks <see cref="NextTimeTarget"/> for the object's own <see cref="hourTarget"/>.</summary>
    public const int DefaultHours = -9999;

    public static Gift? instan;

    public int hourTarget = 8;
    public int hourDegreaseVideo = 2;
    /// <summary>The note icon shown while the gift is ready.</summary>
    public GameObject? objNote;
    public TextMesh? tex_Time;
    public TextMesh? tex_NameBtn;
    public Color colorWait = Color.white;
    /// <summary>The clock warning pop-up.</summary>
    public GameObject? objPobupHack;
    public string str_idTimeTarget = "timeTarget123432";
    public string str_idTimeRemain = "timeRemain123332";
    public string str_idTimeSetEvent = "str_idTimeSetEvent";
    /// <summary>Days away that start the welcome-back period, and its Kcoin factor.</summary>
    public int dayEven = 2;
    public int xKcoinEven = 2;
    /// <summary>1, or <see cref="xKcoinEven"/> during the welcome-back period (until the gift board next opens).</summary>
    [NotCopied] public int doubleKcoin = 1;

    private Collider2D? area => GetComponent<Collider2D>();

    protected override void Awake()
    {
        instan ??= this;
        if (GameState.GetMapMax() != 1)
        {
            SetDoubleXKcoin();
            return;
        }
        // No timed gift while only the first map is open; the absence starts counting from now.
        TimeInGame.SetIntityTime(str_idTimeSetEvent, TimeInGame.GetTimeNow());
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instan == this) instan = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && GetHack() != 1) TimeInGame.SetIntityTime(str_idTimeSetEvent, TimeInGame.GetTimeNow());
    }

    /// <summary>The next battle's reward factor: <paramref name="x"/>, doubled once in a welcome-back period, which it ends.</summary>
    public void SetXKcoin(int x)
    {
        GameData.xKcoin = x * doubleKcoin;
        doubleKcoin = 1;
    }

    /// <summary>
    /// Starts the welcome-back period when at least <see cref="dayEven"/> whole days (by date and time of day) have
    /// passed since the app was last paused; a reference never stored counts as long ago.
    /// </summary>
    public void SetDoubleXKcoin()
    {
        var ev = TimeInGame.GetIntityTimeStatic(str_idTimeSetEvent);
        if (TimeInGame.IsTimeZero(ev) || TimeInGame.Compare(TimeInGame.GetTimeNow(), TimeInGame.GetResultTimePlus(ev, new IntityTime(dayEven, 0, 0, 0))) >= 0)
            doubleKcoin = xKcoinEven;
    }

    public int GetHack() => Prefs.GetInt(KeyPlayerHack, 0);

    /// <summary>Marks the clock as set back (1) or not (0); the warning shows once per detection.</summary>
    public void SetHack(int isHack)
    {
        Prefs.SetInt(KeyPlayerHack, isHack);
        if (isHack != 1 || GetDisplayPubup() != 0) return;
        SetDisplaypobup(1);
        OnOffObjHack(true);
    }

    public int GetDisplayPubup() => Prefs.GetInt(KeyDisplayPobupWarring, 0);

    public void SetDisplaypobup(int i) => Prefs.SetInt(KeyDisplayPobupWarring, i);

    public void OnOffObjHack(bool isOn) => objPobupHack?.SetActive(isOn);

    /// <summary>The next gift <paramref name="hourTarget"/> hours from now (<see cref="DefaultHours"/>: the object's 8), at the latest today at 23:59:59.</summary>
    public void NextTimeTarget(int hourTarget)
    {
        var h = hourTarget == DefaultHours ? this.hourTarget : hourTarget;
        var now = TimeInGame.GetTimeNow();
        // Hour 24 is the coming midnight.
        if (h + now.hour < 25) TimeInGame.SetIntityTime(str_idTimeTarget, now.year, now.month, now.date, now.hour + h, now.minute, now.second);
        else TimeInGame.SetIntityTime(str_idTimeTarget, now.year, now.month, now.date, 23, 59, 59);
    }

    /// <summary>Stores the gift time at this minute and second; -1 for day, month or year means today's.</summary>
    public void SetTimeTarget(int hour, int day, int month, int year)
    {
        var now = TimeInGame.GetTimeNow();
        TimeInGame.SetIntityTime(str_idTimeTarget, year == -1 ? now.year : year, month == -1 ? now.month : month,
            day == -1 ? now.date : day, hour, now.minute, now.second);
    }

    /// <summary>The video's reward: the wait loses <see cref="hourDegreaseVideo"/> hours, counted from now.</summary>
    public void DegreaseTimeWait()
    {
        var k = TimeRemain().hour - hourDegreaseVideo;
        if (k is >= 0 and <= 7) NextTimeTarget(k);
    }

    public static int CovertToSecond(TimeMobie t) => t.hour * 3600 + t.minute * 60 + t.second;
}
