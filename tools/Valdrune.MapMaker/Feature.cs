namespace Valdrune.MapMaker;

/// <summary>What a map adds to its roads.</summary>
[Flags]
public enum Feature
{
    None = 0,
    /// <summary>A shipping lane along the south coast.</summary>
    Sea = 1,
    /// <summary>A tunnel over the first road.</summary>
    Tunnel = 2,
    /// <summary>A second tunnel, over the last road.</summary>
    Tunnel2 = 4,
    /// <summary>A platform that swings in place.</summary>
    Swing = 8,
    /// <summary>A platform that spins in place.</summary>
    Spin = 16,
    /// <summary>Traffic on the roads that is not the enemy (scenery).</summary>
    Traffic = 32,
    /// <summary>Fewer spots than usual: the map asks for upgrades and Hell Fire more than for guns.</summary>
    FewSpots = 64,
    /// <summary>Ultra carriers among the boats.</summary>
    Carriers = 128,
}
