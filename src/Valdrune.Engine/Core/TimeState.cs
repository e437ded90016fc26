namespace Valdrune.Engine.Core;

/// <summary>The clocks of one host. Game time follows the time scale; real time does not.</summary>
internal sealed class TimeState
{
    /// <summary>Clocks add this in double precision: summing the float 0.02 drifts, and a wait of whole seconds would end a frame late.</summary>
    public const double FrameSeconds = 0.02;
    public const float FixedStep = 0.02f;

    public double time;
    public double unscaledTime;
    public double realtime;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float timeScale = 1f;
    public int frameCount;
    public bool inFixedStep;
    public double fixedTime;
    private double fixedAccumulator;

    public void BeginFrame(double frameSeconds)
    {
        frameCount++;
        var scaled = frameSeconds * timeScale;
        unscaledDeltaTime = (float)frameSeconds;
        unscaledTime += frameSeconds;
        realtime += frameSeconds;
        deltaTime = (float)scaled;
        time += scaled;
        fixedAccumulator += scaled;
    }

    /// <summary>How many physics steps this frame owes; a small tolerance keeps 0.02 × 50 from losing a step to rounding.</summary>
    public int TakeFixedSteps()
    {
        var steps = 0;
        while (fixedAccumulator >= FrameSeconds - 1e-9)
        {
            fixedAccumulator -= FrameSeconds;
            steps++;
        }
        return steps;
    }
}
