using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Menu;

/// <summary>
/// Starts the menu music once its tracks are synthesised, so the first menu frame never waits for them: the
/// bank makes them in the background (started here if nobody has yet).
/// </summary>
public sealed class MusicWhenReady : Behaviour
{
    public SoundSceneBegin? sound;
    public string[] tracks = [];
    [NotCopied] private Task? making;

    protected override void Update()
    {
        if (sound == null || tracks.Length == 0)
        {
            enabled = false;
            return;
        }
        var bank = SceneAssetsBank();
        var ready = tracks.Select(t => bank.TryGetMade(t, out var clip) ? clip : null).ToArray();
        if (ready.Any(c => c == null))
        {
            making ??= Task.Run(() => { foreach (var t in tracks) bank.Get(t); });
            return;
        }
        sound.clipMusic = ready!;
        sound.PlayMusic();
        enabled = false;
    }

    private static SoundBank SceneAssetsBank() => Scenes.SceneAssets.sounds;
}
