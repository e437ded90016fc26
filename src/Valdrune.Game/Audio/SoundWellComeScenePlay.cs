using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Audio;

/// <summary>The battle curtain's sounds, called by its opening and closing animations.</summary>
public sealed class SoundWellComeScenePlay : Behaviour
{
    public AudioClip? clipOpenWellCome;
    public AudioClip? clipCloseWellCome;

    public void SoundOpenWellCome() => SoundManager.Instance?.PlaySingle(clipOpenWellCome);
    public void SoundCloseWellCome() => SoundManager.Instance?.PlaySingle(clipCloseWellCome);
}
