/*
 * Flies one helicopter shell from launch to explosion and checks the damage, the camera shake and
 * the life of the blast object. The shell starts to fly when it is activated, so its target point,
 * damage and speed are set first.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class CartrigdeFlyTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_shell_explodes_at_its_point_once_hurting_every_enemy_in_its_radius_and_shaking_the_camera()
    {
        var view = new GameObject("View");
        var shake = view.AddComponent<VibrateCamera>();
        shake.transCameraVibrate = view.transform;
        CameraController.instan = new CameraController { vibrateCameraScript = shake };
        // The enemies stand 0, about 0.58 and 1.3 from the target point, against a blast radius of
        // 0.9. The first two drop from 500 to 380 and the third keeps its 500.
        var aimed = rig.Enemy(3, 0, 500);
        var beside = rig.Enemy(3.5f, 0.3f, 500);
        var outside = rig.Enemy(4.3f, 0, 500);
        var holder = new GameObject("Heli");
        var shell = GunTemplates.Shell(holder.transform, radius: 0.9f);
        shell.transform.position = new Vector3(-3, 0, 0);
        shell.posTarget = new Vector3(3, 0, 0);
        shell.damage = 120;
        shell.speedMove = 6;
        shell.transform.SetParent(null);
        shell.gameObject.SetActive(true);

        Assert.True(rig.battle.host.RunUntil(() => !shell.gameObject.activeSelf, 200));
        Assert.InRange(Vector2.Distance(new Vector2(shell.transform.position.X, shell.transform.position.Y), new Vector2(3, 0)), 0, CartrigdeFly.ArriveDistance);
        Assert.Equal(380, aimed.heart);
        Assert.Equal(380, beside.heart);
        Assert.Equal(500, outside.heart);
        Assert.True(shake.isVibrate);
        var blast = shell.efxCartrigdeFly!;
        Assert.True(blast.activeSelf);
        Assert.Null(blast.transform.parent);

        // The two waits bracket the blast's 20 s life: still showing at 19.9 s, hidden by 20 s.
        // The aimed enemy's unchanged heart shows that the lingering blast does no more damage.
        rig.battle.Seconds(19.9f);
        Assert.True(blast.activeSelf);
        rig.battle.Seconds(0.2f);
        Assert.False(blast.activeSelf);
        Assert.Null(blast.transform.parent);
        Assert.Equal(380, aimed.heart);
    }
}
