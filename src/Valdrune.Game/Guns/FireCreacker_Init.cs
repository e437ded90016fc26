using Valdrune.Engine.Core;

namespace Valdrune.Game.Guns;

/// <summary>Places the gun of its drag object where the object stands, free of charge, when the object first runs.</summary>
public sealed class FireCreacker_Init : Behaviour
{
    /// <summary>The drag object on the same scene object; it must come first so the land spots are shown.</summary>
    public FireCreackerCalledFirst? fireCreackerCalledFirst;

    protected override void Start() => fireCreackerCalledFirst?.SetCannonInPos(transform.position, false);
}
