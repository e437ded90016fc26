namespace Valdrune.Game.Battle;

/// <summary>The enemy roads of a map: built once when the battle starts, before any enemy is released.</summary>
public sealed class RoundController : RoadCatalogue<RoundController>
{
    protected override bool keepsFirstMarker => true;

    protected override void Awake() => numberRoadRandom = RoadRandomCount;

    protected override void Start()
    {
        if (instan == null) instan = this;
        if (epsilon < 0.02f) epsilon = DefaultEpsilon;
        BuildCatalogue();
    }
}
