using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Tests.Guns;

/// <summary>
/// A headless battle controller without a map (so no waves), guns built from the shared template and enemies
/// standing still where they are put. Gun links and statics start as in a fresh process.
/// </summary>
public sealed class GunRig : IDisposable
{
    public readonly BattleHost battle = new();
    public readonly GameController controller;

    public GunRig(int map = 2, int money = 10000)
    {
        GameStatics.Clear();
        ClearGunStatics();
        GameLayers.Register();
        controller = BattleFixture.Battle(null, map).controller;
        battle.Step();
        controller.money = money;
    }

    public static void ClearGunStatics()
    {
        // Guns reach the battle buttons and the camera directly: a rig without them must not find the last test's.
        ButtonGame.Instance = null;
        CameraController.instan = null;
        ParentFireCreacker.numberFireCrackerCurrent = 0;
        CallEffect.Instance = null;
        MenuButtonParameter.Instance = null;
        GameData.objPutFireCracker = null;
    }

    /// <summary>A placed gun at (x, y) that has run its first frame (its price is charged then).</summary>
    public TestGun Gun(float x, float y, float range = 2f, float damage = 10f, float speedRotation = 3600f, Action<TestGun>? setup = null)
    {
        var gun = GunTemplates.Gun<TestGun>(1);
        gun.sphereGunPerLevel = [range, range + 0.1f, range + 0.2f, range + 0.3f, range + 0.4f];
        gun.damagePerLevel = [damage, damage * 2, damage * 3, damage * 4, damage * 5];
        gun.speedRotation = speedRotation;
        gun.timeUpEachLevel = [2, 2, 2, 2, 2];
        gun.timeHellfire = [2, 2, 2, 2, 2];
        setup?.Invoke(gun);
        gun.transform.position = new Vector3(x, y, 0);
        gun.gameObject.SetActive(true);
        battle.Step();
        return gun;
    }

    /// <summary>An enemy standing at (x, y) with a small hit circle, already past its first frame.</summary>
    public Enemy Enemy(float x, float y, float heart = 100f)
    {
        var enemy = EngineObject.Instantiate(BattleFixture.EnemyTemplate("1 TEST", heart));
        enemy.GetComponent<CircleCollider2D>()!.radius = 0.05f;
        enemy.transform.position = new Vector3(x, y, 0);
        enemy.gameObject.SetActive(true);
        battle.Step();
        return enemy;
    }

    public void Dispose()
    {
        ClearGunStatics();
        battle.Dispose();
    }
}
