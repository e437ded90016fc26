namespace Valdrune.Game.Ads;

/// <summary>
/// An ad covers the whole window: the game behind it is stopped and takes no input, as a phone's game is
/// while a full-screen ad plays over it.
/// </summary>
public static class AdCover
{
    public static bool isOn { get; private set; }
    private static float timeScaleBefore = 1f;

    /// <summary>Stops game time until <see cref="Lift"/> gives the battle back its own.</summary>
    public static void Cover()
    {
        if (isOn) return;
        isOn = true;
        timeScaleBefore = Engine.Core.Time.timeScale;
        Engine.Core.Time.timeScale = 0f;
        // The guns' looping sounds stop with the battle; they start again when the guns fire again.
        Audio.SoundManager.Instance?.StopAllSoundLoop();
    }

    /// <summary>A new process: nothing covers the window (the time scale belongs to the new host).</summary>
    internal static void Forget() => isOn = false;

    public static void Lift()
    {
        if (!isOn) return;
        isOn = false;
        Engine.Core.Time.timeScale = timeScaleBefore;
    }
}
