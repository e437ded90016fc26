using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Ads;

/// <summary>The desktop's interstitial: a full-window card whose close button appears after <see cref="minimumSeconds"/>.</summary>
public sealed class InterstitialCard : Behaviour
{
    public float minimumSeconds = 5f;
    public TextMesh? texCountdown;
    public ClickButton? buttonClose;
    [NotCopied] public bool isShowing;
    [NotCopied] public bool backgrounded;
    [NotCopied] public float shownFor;
    [NotCopied] private Action? onClosed;

    public void Open(Action whenClosed)
    {
        onClosed = whenClosed;
        shownFor = 0;
        isShowing = true;
        AdCover.Cover();
        gameObject.SetActive(true);
        Show();
    }

    /// <summary>Closes the card, but only once its minimum time is over.</summary>
    public void Close()
    {
        if (!isShowing || shownFor < minimumSeconds) return;
        isShowing = false;
        gameObject.SetActive(false);
        AdCover.Lift();
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    // Gone while on screen (the game is closing): the cover goes with it.
    protected override void OnDestroy()
    {
        if (isShowing) AdCover.Lift();
    }

    // A window in the background is not watched: the clock waits for it to come back.
    protected override void OnApplicationPause(bool paused) => backgrounded = paused;

    protected override void Update()
    {
        if (!isShowing || backgrounded) return;
        shownFor += Time.unscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        var canClose = shownFor >= minimumSeconds;
        buttonClose?.gameObject.SetActive(canClose);
        if (texCountdown != null) texCountdown.text = canClose ? "" : "Close in " + (int)MathF.Ceiling(minimumSeconds - shownFor);
    }
}
