using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Audio;

/// <summary>The menu curtain's sounds, called by its opening and closing animations.</summary>
public sealed class SoundWellCome : Behaviour
{
    public AudioClip? clipOpenWellCome;
    public AudioClip? clipCloseWellCome;

    public void SoundOpenWellCome() => SoundSceneBegin.Instance?.PlaySingle(clipOpenWellCome);
    public void SoundCloseWellCome() => SoundSceneBegin.Instance?.PlaySingle(clipCloseWellCome);
}
