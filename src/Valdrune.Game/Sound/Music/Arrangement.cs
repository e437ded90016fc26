using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound.Music;

/// <summary>
/// A stereo loop being written: notes are placed by bar and beat (4/4), panned, and sent to a shared room.
/// The room and every note ringing past the last bar fold back into the start, so the loop is seamless.
/// </summary>
internal sealed class Arrangement
{
    private const double Tail = 3.0;

    private readonly Signal left, right, send;
    private readonly Dictionary<string, Signal> rendered = [];

    public Arrangement(double bpm, int bars)
    {
        Beat = 60.0 / bpm;
        Seconds = bars * 4 * Beat;
        left = new Signal(Seconds + Tail);
        right = new Signal(Seconds + Tail);
        send = new Signal(Seconds + Tail);
    }

    /// <summary>Length of one beat in seconds.</summary>
    public double Beat { get; }

    /// <summary>Length of the loop.</summary>
    public double Seconds { get; }

    public double Time(int bar, double beat) => (bar * 4 + beat) * Beat;

    /// <summary>Places a sound; pan -1 is left, +1 right; room is how much of it goes to the reverb.</summary>
    public void Add(Signal sound, int bar, double beat, double gain, double pan = 0, double room = 0)
    {
        double at = Time(bar, beat);
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        left.Mix(sound, at, gain * Math.Cos(angle));
        right.Mix(sound, at, gain * Math.Sin(angle));
        if (room > 0) send.Mix(sound, at, gain * room);
    }

    /// <summary>
    /// A note made once per loop and reused wherever it repeats: most of a loop is the same few notes, and
    /// mixing never changes the source.
    /// </summary>
    public Signal Once(string key, Func<Signal> make)
    {
        if (!rendered.TryGetValue(key, out var sound))
        {
            sound = make();
            rendered.Add(key, sound);
        }
        return sound;
    }

    public Signal[] Finish()
    {
        // One room for both sides; the right hears it a few milliseconds later, which is enough to widen it.
        var room = new Signal(Reverb.Wet(send.Data, 0.84, 0.35, 0));
        left.Mix(room, 0, 0.5);
        right.Mix(room, 0.0075, 0.5);
        return [left.LoopWrap(Seconds), right.LoopWrap(Seconds)];
    }
}
