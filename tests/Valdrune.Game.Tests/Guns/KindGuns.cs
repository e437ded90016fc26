using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Tests.Guns;

/// <summary>Guns of the six kinds built from their real templates, placed free of charge on a <see cref="GunRig"/>.</summary>
public static class KindGuns
{
    /// <summary>A placed gun of kind <paramref name="indexFC"/> at (x, y) that has run its first frame.</summary>
    public static T Place<T>(GunRig rig, int indexFC, float x = 0, float y = 0, Action<T>? setup = null) where T : ParentFireCreacker
    {
        var gun = (T)GunKindTemplates.Create(indexFC);
        gun.hasMoney = false;
        gun.timeUpEachLevel = [1, 1, 1, 1, 1];
        setup?.Invoke(gun);
        gun.transform.position = new Vector3(x, y, 0);
        gun.gameObject.SetActive(true);
        rig.battle.Step();
        return gun;
    }

    /// <summary>The battle's sound service, past its first frame.</summary>
    public static SoundManager Sounds(GunRig rig)
    {
        var sounds = SoundServiceFactory.Create(null, null);
        rig.battle.Step();
        return sounds;
    }

    /// <summary>Steps until the gun's barrel is locked on a target; fails when it never is.</summary>
    public static void UntilLocked(GunRig rig, ParentFireCreacker gun) => rig.battle.RunUntilTrue(() => gun.isFire, 200);
}
