using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>The bonus-map icon of each difficulty and the ten places where it may stand.</summary>
[CopiedData]
public sealed class MapBonus
{
    public GameObject? objMapBonusInNormal;
    public GameObject? objMapBonusInHard;
    public GameObject? objMapBonusInVeryHard;
    /// <summary>Its children are the places, in the order the unlocked maps reach them.</summary>
    public GameObject? objParentPos;
}
