using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Ads;

/// <summary>
/// The desktop's rewarded video: a full-window reel with a countdown. Played to the end it reports
/// "completed"; its close button ends it early as "skipped", which pays nothing. It runs on real time, as
/// the game behind it is stopped.
/// </summary>
public sealed class RewardedReel : Behaviour
{
    public const string Skip = "Close (no reward)";

    public float seconds = 15f;
    public TextMesh? texCountdown;
    /// <summary>The time left as a shrinking bar, from its full width down to nothing.</summary>
    public SpriteRenderer? bar;
    public float barWidth = 4f;
    public ClickButton? buttonClose;
    /// <summary>Pictures that march across the reel, and the turret that follows them.</summary>
    public List<Transform> marchers = new();
    public Transform? turret;
    public float marchWidth = 8f;
    [NotCopied] public bool isPlaying;
    [NotCopied] public bool backgrounded;
    [NotCopied] public float secondsLeft;
    [NotCopied] private Action<ShowCompletionState>? done;

    public void Play(Action<ShowCompletionState> whenDone)
    {
        done = whenDone;
        secondsLeft = seconds;
        isPlaying = true;
        AdCover.Cover();
        gameObject.SetActive(true);
        Show();
    }

    public void Close()
    {
        if (isPlaying) Finish(ShowCompletionState.skipped);
    }

    // Gone while on screen (the game is closing): the cover goes with it.
    protected override void OnDestroy()
    {
        if (isPlaying) AdCover.Lift();
    }

    // A window in the background is not watched: the clock waits for it to come back.
    protected override void OnApplicationPause(bool paused) => backgrounded = paused;

    protected override void Update()
    {
        if (!isPlaying || backgrounded) return;
        secondsLeft -= Time.unscaledDeltaTime;
        if (secondsLeft <= 0)
        {
            Finish(ShowCompletionState.completed);
            return;
        }
        Show();
    }

    private void Show()
    {
        if (texCountdown != null) texCountdown.text = "Reward in " + (int)MathF.Ceiling(secondsLeft);
        if (bar != null)
        {
            var width = barWidth * Math.Clamp(secondsLeft / seconds, 0f, 1f);
            bar.size = new Vector2(width, bar.size.Y);
            var p = bar.transform.localPosition;
            bar.transform.localPosition = new Vector3((width - barWidth) / 2, p.Y, p.Z);
        }
        var played = seconds - secondsLeft;
        for (var i = 0; i < marchers.Count; i++)
        {
            var x = (played * 0.9f + i * marchWidth / marchers.Count) % marchWidth - marchWidth / 2;
            var p = marchers[i].localPosition;
            marchers[i].localPosition = new Vector3(x, p.Y, p.Z);
        }
        if (turret != null && marchers.Count > 0)
        {
            var target = marchers[0].position - turret.position;
            turret.angle = MathF.Atan2(target.Y, target.X) * 180f / MathF.PI - 90f;
        }
    }

    private void Finish(ShowCompletionState state)
    {
        isPlaying = false;
        gameObject.SetActive(false);
        AdCover.Lift();
        var report = done;
        done = null;
        report?.Invoke(state);
    }
}
