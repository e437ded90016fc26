namespace Valdrune.Game.Ads;

/// <summary>Where the progress score goes: the leaderboard, the social network, both, or the leaderboard and its screen.</summary>
public enum typeSubmit
{
    rankSubmit = 0,
    faceSubmit = 1,
    rankFaceSubmit = 2,
    showLeaderBoard = 3,
}
