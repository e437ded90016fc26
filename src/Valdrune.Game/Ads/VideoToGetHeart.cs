using Valdrune.Game.Battle;

namespace Valdrune.Game.Ads;

/// <summary>The battle's health video: offered while health is low, it adds <see cref="heartToAdd"/> when watched.</summary>
public sealed class VideoToGetHeart : VideoPlusButton
{
    /// <summary>Health below this arms the offer.</summary>
    public const int HeartBelow = 20;

    public const int DefaultOffers = 2;

    public static VideoToGetHeart? instan;

    /// <summary>How many heart offers one battle makes.</summary>
    public int numberWatchVieoToAddHeart = DefaultOffers;
    public int heartToAdd = 3;
    /// <summary>The heart pop-up is on (set in the scene); it holds back the pause button.</summary>
    public bool isPobupOn;

    protected override void Start()
    {
        if (instan == null) instan = this;
        base.Start();
    }

    protected override void OnDestroy()
    {
        if (instan == this) instan = null;
    }

    protected override void Update()
    {
        if (GameController.isEndGame)
        {
            gameObject.SetActive(false);
            return;
        }
        if (!isCheckClick && GameController.instan is { } battle && battle.GetHeart() < HeartBelow) OnOffButtonPlus(true);
    }

    public void OnVideoToAddHeart()
    {
        if (IsBoardBlocking()) return;
        isCheckClick = true;
        AdColonyControllerB.Instance?.ShowAdColony(new GiftVideo(0, 0, 1, false), VideoFinish);
    }

    public void VideoFinish()
    {
        Rewarded();
        GameController.instan?.SetHelth(heartToAdd);
        gameObject.SetActive(false);
    }
}
