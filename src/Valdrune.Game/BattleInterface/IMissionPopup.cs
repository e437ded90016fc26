namespace Valdrune.Game.BattleInterface;

/// <summary>The mission pop-up as the battle buttons use it: the no-connection notice and the result of a battle left early.</summary>
public interface IMissionPopup
{
    /// <summary>Shows "You need to connect internet.".</summary>
    void DisplayPobupInternet();
    void SetStarMission(int code);
}
