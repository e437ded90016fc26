/*
 * Runs a once-per-battle offer of money for watching a video. Update hides the object when the
 * battle has ended or the reward is paid, and otherwise shows the button once a video is loaded. A
 * click starts the video, and VideoFinish pays.
 */
using Valdrune.Game.Battle;
using Valdrune.Game.Items;

namespace Valdrune.Game.Ads;

/// <summary>The battle's money video: once per battle, shown while a timed offer is allowed.</summary>
public sealed class VideoToGetMoney : VideoPlusButton
{
    /// <summary>The reward was paid in this battle.</summary>
    [Valdrune.Engine.Core.NotCopied] public bool isWatchedVideo;

    protected override void Update()
    {
        if (GameController.isEndGame || isWatchedVideo)
        {
            gameObject.SetActive(false);
            return;
        }
        if (!isCheckClick && AdColonyControllerB.Instance?.IsLoadVideoAdcolony() == true) OnOffButtonPlus(true);
    }

    public void OnVideoToAddMoney()
    {
        if (IsBoardBlocking() || AdColonyControllerB.Instance is not { } gateway) return;
        // Stops Update from turning the button on again while this video is pending.
        isCheckClick = true;
        gateway.addDele = VideoFinish;
        gateway.ShowAdColony(new GiftVideo(0, SaveItem.moneyWhenSceneVideo, 0, false), null);
    }

    public void VideoFinish()
    {
        isWatchedVideo = true;
        Rewarded();
        GameController.instan?.AddMoney(SaveItem.moneyWhenSceneVideo, true);
        gameObject.SetActive(false);
    }
}
