namespace Valdrune.Game.BattleInterface;

/// <summary>Whether a web address answers: the guide's start-up probe of the network.</summary>
public interface IReachability
{
    /// <summary>True when a request to <paramref name="address"/> ended without an error.</summary>
    Task<bool> Reach(string address);
}
