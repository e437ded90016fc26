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

    public Signal[] Finish()
    {
        var wetLeft = Reverb.Wet(send.Data, 0.84, 0.35, 0);
        var wetRight = Reverb.Wet(send.Data, 0.84, 0.35, 23);
        return [WithRoom(left, wetLeft).LoopWrap(Seconds), WithRoom(right, wetRight).LoopWrap(Seconds)];
    }

    private static Signal WithRoom(Signal dry, float[] wet)
    {
        var mixed = new Signal((float[])dry.Data.Clone());
        return mixed.Mix(new Signal(wet), 0, 0.5);
    }
}
