namespace Valdrune.Game.BattleInterface;

/// <summary>An entry of the information board that answers a tap.</summary>
public interface InFormationInterface
{
    void DisplayInfomation();
}
