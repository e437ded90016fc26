/*
 * Builds the sound service on an inactive root object, gives each channel an AudioSource on its
 * own child, looks up the clips by name and switches the root on once everything is assigned.
 * Clips come through SceneAssets.Clip, so a name missing from the sound bank stops the build here
 * rather than in the middle of a battle.
 */
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>The battle's sound service object: four loop channels, a music source and a pool of one-shot sources.</summary>
public static class SoundServiceFactory
{
    /// <summary>How many effects can sound at once; a busy battle cuts off its oldest effect beyond this.</summary>
    public const int PoolSize = 12;

    /// <summary>
    /// Either caption may be null; it is then stored as null.
    /// </summary>
    public static SoundManager Create(TextMesh? soundCaption, TextMesh? musicCaption)
    {
        var go = new GameObject("SoundManager");
        go.SetActive(false);
        var service = go.AddComponent<SoundManager>();
        service.sourceLoopLaze = Source(go, "LoopLaze");
        service.sourceLoopSlow = Source(go, "LoopSlow");
        service.sourceLoopBurnFire = Source(go, "LoopBurnFire");
        service.sourceLoopLight = Source(go, "LoopLight");
        service.musicSource = Source(go, "Music");
        // ToArray makes the children once, Single0 to Single11; left as a lazy query, each pass
        // over it would add another twelve.
        service.arrSourceSinger = Enumerable.Range(0, PoolSize).Select(i => Source(go, "Single" + i)).ToArray();
        service.clipMusic = ClipNames.BattleMusic.Select(SceneAssets.Clip).ToArray();
        service.clipUpLevel = SceneAssets.Clip(ClipNames.UpLevel);
        service.clipUpComplete = SceneAssets.Clip(ClipNames.UpComplete);
        service.clipHellFire = SceneAssets.Clip(ClipNames.HellFire);
        service.clipButtonTargetNearest = SceneAssets.Clip(ClipNames.ButtonTargetNearest);
        service.clipButtonTargetStrongest = SceneAssets.Clip(ClipNames.ButtonTargetStrongest);
        service.clipButtonTargetWeakest = SceneAssets.Clip(ClipNames.ButtonTargetWeakest);
        service.clipButtonSell = SceneAssets.Clip(ClipNames.ButtonSell);
        service.textButtonSoundNormal = soundCaption;
        service.textButtonSoundTrack = musicCaption;
        go.SetActive(true);
        return service;
    }

    /// <summary>
    /// A separate named child for each source lets channels be told apart under the root.
    /// </summary>
    private static AudioSource Source(GameObject service, string name)
    {
        var child = SceneKit.Obj(name, service.transform, 0, 0);
        return child.AddComponent<AudioSource>();
    }
}
