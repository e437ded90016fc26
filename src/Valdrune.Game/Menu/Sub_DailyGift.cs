using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>The daily-gift board: slides in over the map board with today's gift on offer, and back out.</summary>
public sealed class Sub_DailyGift : Behaviour
{
    public MoveObjToPos? moveObjToPos;
    public DailyGiftController? dailyGiftController;

    public void OnBoardDailyGift()
    {
        // connects when Pobup lands: in the "Menu" scene, Pobup.Instance's children are hidden while the board is out
        dailyGiftController?.OpenDailyGift();
        moveObjToPos?.StartMove(false, null, false);
    }

    public void OffBoardDailyGift()
    {
        // connects when Pobup lands: in the "Menu" scene, Pobup.Instance's children are shown again
        moveObjToPos?.StartMove(false, null, false);
    }
}
