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
        var bank = Scenes.SceneAssets.sounds;
        // Asked each frame until the tracks are made: a plain check, nothing built until all are there.
        foreach (var t in tracks)
        {
            if (bank.TryGetMade(t, out _)) continue;
            making ??= Task.Run(() => { foreach (var track in tracks) bank.Get(track); });
            return;
        }
        sound.clipMusic = tracks.Select(t => bank.Get(t)).ToArray();
        sound.PlayMusic();
        enabled = false;
    }
}
