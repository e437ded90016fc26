using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>The daily-gift board: slides in over the map board with today's gift on offer, and back out.</summary>
public sealed class Sub_DailyGift : Behaviour
{
    public MoveObjToPos? moveObjToPos;
    public DailyGiftController? dailyGiftController;

    public void OnBoardDailyGift()
    {
        Pobup.OnOffInMenu(false);
        dailyGiftController?.OpenDailyGift();
        moveObjToPos?.StartMove(false, null, false);
    }

    public void OffBoardDailyGift()
    {
        Pobup.OnOffInMenu(true);
        moveObjToPos?.StartMove(false, null, false);
    }
}
