using Valdrune.Engine.Core;

namespace Valdrune.Game.Ads;

/// <summary>
/// The video offer board, so far only whether an offer is open, which many battle controls refuse to act
/// under. The board itself comes later ("connects when BoardShowVideo lands").
/// </summary>
public sealed class BoardShowVideo : Behaviour
{
    /// <summary>An offer is open.</summary>
    public static bool isBoarVideoOn;
}
