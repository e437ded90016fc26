/*
 * Measures the sprite a gun's drag preview really shows, to check that its radius is the gun's
 * range multiplied by the stored upgrade factor.
 */
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class RangerFirstFCTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_drag_preview_shows_the_base_range_grown_by_the_permanent_upgrades()
    {
        // Stored before the drag object is built, so the factor is there whenever the gun reads
        // it; the radius expected is 2.6 * 1.16 = 3.016 units.
        Prefs.SetFloat("FireCrackerrrr4", 1.16f);
        var drag = GunTemplates.Drag(GunTemplates.Gun<TestGun>(4), 4);
        var preview = drag.fireCreackSphere!;
        drag.gameObject.SetActive(true);
        rig.battle.Step();
        var h = preview.GetComponent<SpriteRenderer>()!.sprite!.rect.height;
        // At 100 pixels a unit the sprite's radius is h / 200 units at scale 1.
        Assert.Equal(2.6f * 1.16f, preview.transform.localScale.X * h / 200f, 4);
        Assert.Equal(preview.transform.localScale.X, preview.transform.localScale.Y);
    }
}
