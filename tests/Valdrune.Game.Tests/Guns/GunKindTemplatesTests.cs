/*
 * Checks the six gun templates: class, name, level objects and the effect parts, and then fights a
 * mixed crowd with all of them. The crowd test relies on the order in which guns and enemies are
 * added, since it finds each kind's enemies again by index.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class GunKindTemplatesTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1, typeof(FireCrackerNormal), "MINIGUN")]
    [InlineData(2, typeof(FireCrackerSlow), "SLOW")]
    [InlineData(3, typeof(FireCrackerLaze), "LASER")]
    [InlineData(4, typeof(FireCrackerRocket), "ROCKET")]
    [InlineData(5, typeof(FireCrackerBurnFire), "BURN FIRE")]
    [InlineData(6, typeof(FireCrackerLightning), "LIGHTNING")]
    public void Each_kind_is_its_class_with_its_name_and_five_levels_and_level_0_shown(int kind, Type type, string name)
    {
        var gun = GunKindTemplates.Create(kind);
        Assert.IsType(type, gun);
        Assert.Equal(name, gun.name);
        Assert.All(gun.fireCreackerRotat, b => Assert.NotNull(b));
        // Comparing the whole sequence also fixes the number of levels at five.
        Assert.Equal([true, false, false, false, false], gun.fireCreackerObject.Select(b => b!.activeSelf));
    }

    [Theory]
    [InlineData(2, "Dan Slow")]
    [InlineData(5, "Phun Lua1")]
    public void The_effect_part_an_enemy_touches_is_named_for_it(int kind, string part)
    {
        var gun = (FireLaze)GunKindTemplates.Create(kind);
        Assert.Equal(part, gun.objCartrigde!.name);
    }

    [Fact]
    public void The_lightning_has_ten_rays_under_its_ray_object()
    {
        var gun = (FireCrackerLightning)GunKindTemplates.Create(6);
        Assert.Equal(FireCrackerLightning.RaySlots, gun.objCartrigde!.transform.childCount);
        // The child objects and the ray array must have the same length as RaySlots, so changing
        // the slot count means changing the template too.
        Assert.Equal(FireCrackerLightning.RaySlots, gun.rayLight.Length);
    }

    [Fact]
    public void Sixty_guns_of_every_kind_and_level_fight_a_crowd_headless()
    {
        var guns = new List<ParentFireCreacker>();
        var enemies = new List<Enemy>();
        for (var i = 0; i < 60; i++)
        {
            // Kinds cycle 1 to 6 along the index, ten guns of each, laid out in six rows of ten.
            var kind = i % 6 + 1;
            var x = (i % 10) * 2.5f;
            var y = (i / 10) * 2.5f;
            var gun = GunKindTemplates.Create(kind);
            // Placed free of charge, so the rig's money does not limit the crowd.
            gun.hasMoney = false;
            gun.transform.position = new Vector3(x, y, 0);
            gun.gameObject.SetActive(true);
            guns.Add(gun);
            // Exactly three enemies follow each gun, which the lookup at the end depends on. Each
            // call also steps the battle, so earlier guns already fight while later ones are
            // placed.
            for (var e = 0; e < 3; e++) enemies.Add(rig.Enemy(x + 0.6f + e * 0.3f, y + 0.4f, 5000));
        }
        rig.battle.Step();
        foreach (var gun in guns.Where((_, i) => i % 2 == 1)) gun.UpLevel();

        rig.battle.Seconds(10f);

        Assert.Equal(0, rig.battle.host.exceptionCount);
        for (var kind = 1; kind <= 6; kind++)
        {
            // Dividing by three gives the gun's index: enemy 20 belongs to gun 6, and 6 % 6 = 0 is
            // kind 1.
            var mine = enemies.Where((_, i) => (i / 3) % 6 == kind - 1).ToList();
            // The SLOW gun is judged by reduced speed, the others by lost health.
            if (kind == 2) Assert.Contains(mine, e => e.speedMove < e.speedMoveDefault);
            else Assert.Contains(mine, e => e.heart < 5000);
        }
    }
}
