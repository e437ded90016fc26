using System.Collections;

namespace Valdrune.Engine.Core;

/// <summary>
/// A running iterator method. Yield null for the next frame, a wait object, another iterator (run
/// nested) or another routine (wait for it to end).
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Condition, Routine }

    /// <summary>The iterator stepping now; those it runs nested in wait below, made only when one nests.</summary>
    internal IEnumerator top;
    internal Stack<IEnumerator>? outer;
    internal WaitKind wait;
    internal double until;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal int resumeFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        top = body;
    }

    public Behaviour owner { get; }
    public bool isFinished { get; private set; }

    /// <summary>Told when the routine ends, so a frame that ended none skips the clean-up walk.</summary>
    internal RoutineRunner? runner;

    public void Stop() => Finish();

    internal void Finish()
    {
        if (isFinished) return;
        isFinished = true;
        if (runner is not null) runner.finished++;
    }
}
