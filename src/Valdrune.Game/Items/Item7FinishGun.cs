/*
 * Passes the end of firing to Item7, which clears its fire parameter and schedules reloading;
 * shake and sound go to the shared camera and sound objects, and null references are skipped.
 */
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Items;

/// <summary>The cannon's animated part: the firing animation calls these by name.</summary>
public sealed class Item7FinishGun : Behaviour
{
    public AudioClip? clipItem7;
    public Item7? item7Script;

    public void FinishGun() => item7Script?.FinishGun();

    public void Vibrate() => CameraController.instan?.vibrateCameraScript?.ActionVibrate(ItemTuning.CannonShake);

    public void CallSoundPlaySingle() => SoundManager.Instance?.PlaySingle(clipItem7);
}
