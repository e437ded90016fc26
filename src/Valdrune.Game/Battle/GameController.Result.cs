using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;

namespace Valdrune.Game.Battle;

// The battle's end: the loss, the win with its stars and Kcoin reward.
public sealed partial class GameController
{
    // ---- Win and loss ----

    public void YouLose()
    {
        isEndGame = true;
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = "";
        ButtonGame.Instance?.PauseGame(PauseType.endGame);
        Pobup.RecordResult(Pobup.youLose);
        BattleServices.social.LogEventMapFalse(mapIndex, GameData.levelKcoin);
        StartCoroutine(ButtonWinPauseFail("Fail"));
    }

    /// <summary>Every wave released and no enemy left.</summary>
    public void YouWin()
    {
        isEndGame = true;
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = "";
        BattleServices.social.LogEventMapWin(mapIndex, GameData.levelKcoin);
        AddKcoin();
        Invoke(nameof(DelayYouWin), timeEndGame);
    }

    private void DelayYouWin()
    {
        ButtonGame.Instance?.PauseGame(PauseType.endGame);
        StartCoroutine(ButtonWinPauseFail("Win"));
        Debug.Log("YOU WIN");
    }

    /// <summary>Pays the Kcoin of every star won at once.</summary>
    public void AddKcoin()
    {
        var stars = GetStarMap();
        var reward = 0;
        for (var s = 1; s <= stars; s++) reward += GetKcoinNumberStar(s);
        SaveItem.AddCoin(reward);
    }

    /// <summary>Stars 1..5 by the share of health kept; full health also counts a showing of the rate note.</summary>
    public int GetStarMap()
    {
        var h = helth;
        var d = helthDefault;
        if (h >= d)
        {
            DisplayNoteRate();
            return 5;
        }
        if (h > d * 9 / 10) return 4;
        if (h > d * 7 / 10) return 3;
        if (h > d * 5 / 10) return 2;
        return 1;
    }

    public int GetKcoinNumberStar(int number_star) => number_star switch
    {
        2 => KcoinWin.Star2(),
        3 => KcoinWin.Star3(),
        4 => KcoinWin.Star4(),
        5 => KcoinWin.Star5(),
        _ => KcoinWin.Star1(),
    };

    /// <summary>
    /// The invitation to rate the game shows its first 20 times, then never again. Only a showing the player can
    /// see counts: where there is no way to rate, the note is kept out of sight and its 20 wait.
    /// </summary>
    public void DisplayNoteRate()
    {
        var n = Prefs.GetInt("NumberDisplayRate", 0);
        var show = n < RateNoteShows;
        if (show && objNoteRateGame != null && BattleServices.Offers(BattleServices.RateNote)) Prefs.SetInt("NumberDisplayRate", n + 1);
        if (objNoteRateGame != null) objNoteRateGame.SetActive(show);
    }
}
