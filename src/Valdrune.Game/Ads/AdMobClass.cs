using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Scenes;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Ads;

/// <summary>
/// The first scene's bootstrap, kept across scenes: it opens the menu, answers whether the network is
/// reachable, asks for interstitials and sends the player's progress (the highest unlocked map) to the
/// leaderboard and the social network.
/// </summary>
public sealed class AdMobClass : Behaviour, IAdsGateway
{
    public static AdMobClass? instan;

    public string leaderBoardID = "";
    /// <summary>The scene opened once the services are up.</summary>
    public string sceneNext = MenuScene.Name;

    protected override void Awake() => BattleServices.ads = this;

    protected override void Start()
    {
        if (instan == null) instan = this;
        GameData.isSetSelectLevelMap = false;
        DontDestroyOnLoad(gameObject);
        SceneManager.LoadScene(sceneNext);
    }

    protected override void OnDestroy()
    {
        if (instan == this) instan = null;
        if (ReferenceEquals(BattleServices.ads, this)) BattleServices.ads = new OfflineServices();
    }

    public bool isInternet => Application.internetReachability != NetworkReachability.NotReachable;

    public void SubmitFace() => StartCoroutine(CheckConnectToRank(typeSubmit.faceSubmit));
    public void RankSubmit() => StartCoroutine(CheckConnectToRank(typeSubmit.rankFaceSubmit));
    public void RankShow() => StartCoroutine(CheckConnectToRank(typeSubmit.showLeaderBoard));

    /// <summary>After a battle's mission check: the progress to the social network (when logged in) and the leaderboard.</summary>
    public void SubmitScore() => RankSubmit();

    public void ShowFullBanner() => GoogleMobileAdsScript.Instance?.ShowInterstitial(null);

    public void SkipInterstitialOnLeave()
    {
        if (CloseShowIntertitial.instan != null) CloseShowIntertitial.instan.isBack = true;
    }

    /// <summary>Sends the highest unlocked map where <paramref name="type"/> says; nothing without a network.</summary>
    public IEnumerator CheckConnectToRank(typeSubmit type)
    {
        if (!isInternet)
        {
            Debug.Log("Ban can ket noi internet de sbmit bang xep hang");
            yield break;
        }
        var m = GameState.GetMapMax();
        var social = BattleServices.social;
        var playGames = OnlineServices.playGames;
        switch (type)
        {
            case typeSubmit.rankSubmit:
                playGames.ReportScore(m, leaderBoardID);
                break;
            case typeSubmit.faceSubmit:
                GameState.SetUserScore(m);
                social.SubmitScore(m);
                break;
            case typeSubmit.rankFaceSubmit:
                if (social.isLoggedIn)
                {
                    Debug.Log("SubmitScore");
                    GameState.SetUserScore(m);
                    social.SubmitScore(m);
                }
                playGames.ReportScore(m, leaderBoardID);
                break;
            case typeSubmit.showLeaderBoard:
                playGames.ReportScore(m, leaderBoardID);
                playGames.ShowLeaderboardUI();
                break;
        }
    }
}
