namespace Valdrune.Game.Battle;

/// <summary>The roads that moving land travels on, kept apart from the enemy roads.</summary>
public sealed class RoundControllerFireCracker : RoadCatalogue<RoundControllerFireCracker>
{
    protected override bool keepsFirstMarker => false;

    protected override void Awake()
    {
        numberRoadRandom = RoadRandomCount;
        if (instan == null) instan = this;
    }

    protected override void Start()
    {
        if (epsilon < 0) epsilon = DefaultEpsilon;
        BuildCatalogue();
    }
}
