namespace Valdrune.Game.Art;

/// <summary>
/// Every painter family, in one list: adding a family is one line here.
/// </summary>
public static class ArtModules
{
    // Sizes at 100 px per world unit. Unless said otherwise a sprite faces up (heading 0) and pivots on its centre.
    private static readonly Action<ArtCatalogue>[] modules =
    [
        // enemy.K.body / .shadow for kinds 1..18. Every layer of a kind pivots on the unit's centre, so all share
        // one transform; shadows are 16 px larger (8 px blur margin each side) with the same pivot.
        // Robots 1, 2: 0.35 and 0.5 u, "legs_0..3" drawn under the body.
        EnemyWalkerArt.Register,
        // Carriers 3, 4, 7: 0.5 to 1.1 u long, wheels painted in the body.
        EnemyWheeledArt.Register,
        // Tanks 5, 8, 9, 10, 11, 14, 16: 0.8 to 1.5 u, "tracks_0..3" under the body (advance a frame per ~5 px moved).
        EnemyTankArt.Register,
        // Bulldozers 12, 13 and the headquarters 15 (1.5 u): "tracks_0..3" under, 15 also "radar_0..7" above.
        EnemyHeavyArt.Register,
        // AIR-MONSTER 6: body 0.84 x 1.04 u, "rotor_0..3" (1.04 u disc) above; give its shadow a larger offset.
        EnemyAircraftArt.Register,
        // Boats 17, 18: "wake_0..3" under the body, longer than the hull, pivot still on the hull's centre.
        EnemyBoatArt.Register,
        // gun.K.L.body / .barrel / .shadow, kinds 1..6, levels 0..4. Body and shadow 1.0 u square (base about 0.8 u
        // at level 0), centre pivot. Barrel 0.84 x 1.24 u, pivot on its turning axis (the gun's centre); barrel tips
        // reach 0.54 to 0.66 u ahead of the axis.
        GunArt.Register,
        // gun.range: 400 px high, ring at the edge, so radius = 2 u at scale 1 (scale = range / (400 / 200)).
        // gun.hellfire.ready pivots on its bottom tip (hang it above the gun); .picture 1.8 u aura; .bar (0.6 u,
        // drawn with a fill fraction from its left end) inside .bar.back, both centred. gun.upgrade_0..7 pivot at the
        // gun's foot; gun.upgrade.plate behind the percentage text; gun.badge.battle.0..4 and gun.badge.permanent.0..4.
        GunInfoArt.Register,
        // effect.explosion_0..7 (1.28 u), effect.death_0..7 (1.6 u), effect.hit.rocket_0..5, effect.spark_0..3,
        // effect.smoke_0..3 (rocket trail puffs), effect.slow_0..1 and effect.burn_0..3 (worn by the enemy),
        // effect.powerup / .hellfire / .gold _0..5 flashes. enemy.health.bar scales in x from its left-end pivot and
        // sits inside enemy.health.back (pivots on the same left edge and centre line).
        EffectArt.Register,
        // shot.rocket, shot.shell (centre pivot, facing up); shot.muzzle_0..2 pivots on its bottom (the barrel tip).
        // Beams pivot on their bottom centre and are 100 px (1 u) long: y scale = distance. beam.laser, beam.slow,
        // beam.lightning.main_0..3 and .chain_0..3 stretch; beam.flame (1.6 u cone) does not. *.hit glows go on the target.
        ShotArt.Register,
        // marker.direction (0.72 u, points up at angle 0) and road.arrow (0.36 x 0.4 u chevron).
        MarkerArt.Register,
        // item.mine (+ .lit to blink), item.blast.bomb, item.blast.ring (256 px: radius 1.28 u at scale 1),
        // item.mover.slow / .destroy _0..1 (1.8 u wide fronts moving up), item.timebomb + .fuse_0..3 (same size and
        // pivot as the bomb), item.place.ring (white, tint it red on a bad spot).
        ItemStrikeArt.Register,
        // item.heli.body / .shadow (pivot on the rotor mast), item.heli.rotor_0..3 above it, item.heli.shell.
        ItemHelicopterArt.Register,
        // item.hellgun.body / .shadow (1.12 u), .barrel and .barrel.fire (pivot on the axis), .shell, .ready;
        // item.cannon.body / .shadow (1.28 u), .load_0..9 laid over the body, .blast (1 x 4 u, pivot at the muzzle end);
        // item.pedestal.body / .shadow, .wait, item.blade (spun by code), item.blade.spark_0..3.
        ItemGunArt.Register,
        IconArt.Register,
        InterfacePanels.Register,
        InterfaceHud.Register,
        InterfaceBoards.Register,
        InterfaceGunMenu.Register,
        InterfaceMapBoard.Register,
        InterfaceCurtain.Register,
        TerrainGround.Register,
        TerrainRoads.Register,
        TerrainScenery.Register,
        TerrainSpots.Register,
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
