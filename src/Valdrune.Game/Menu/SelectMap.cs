using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>The map board of each difficulty.</summary>
[CopiedData]
public sealed class SelectMap
{
    public GameObject? mapNormal;
    public GameObject? mapHard;
    public GameObject? mapVeryHard;
}
