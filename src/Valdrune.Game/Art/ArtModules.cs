namespace Valdrune.Game.Art;

/// <summary>
/// Every painter family, in one list: adding a family is one line here.
/// </summary>
public static class ArtModules
{
    private static readonly Action<ArtCatalogue>[] modules =
    [
        EnemyWalkerArt.Register,
        EnemyWheeledArt.Register,
        EnemyTankArt.Register,
        EnemyHeavyArt.Register,
        EnemyAircraftArt.Register,
        EnemyBoatArt.Register,
        GunArt.Register,
        GunInfoArt.Register,
        EffectArt.Register,
        ShotArt.Register,
        MarkerArt.Register,
        ItemStrikeArt.Register,
        ItemHelicopterArt.Register,
        ItemGunArt.Register,
        IconArt.Register,
        InterfacePanels.Register,
        InterfaceHud.Register,
        InterfaceBoards.Register,
        InterfaceGunMenu.Register,
        InterfaceMapBoard.Register,
        InterfaceCurtain.Register,
    ];

    /// <summary>
    /// Identifies the painter code: the game assembly's build id changes with any change to it, so a cached
    /// atlas painted by another build is never reused.
    /// </summary>
    public static string PainterVersion { get; } = typeof(ArtModules).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static ArtCatalogue CreateCatalogue()
    {
        var catalogue = new ArtCatalogue();
        foreach (var register in modules) register(catalogue);
        return catalogue;
    }
}
