namespace Valdrune.Engine.Core;

/// <summary>The clocks of one host. Game time follows the time scale; real time does not.</summary>
internal sealed class TimeState
{
    public const float FrameSeconds = 0.02f;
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

    public void BeginFrame(float frameSeconds)
    {
        frameCount++;
        unscaledDeltaTime = frameSeconds;
        unscaledTime += frameSeconds;
        realtime += frameSeconds;
        deltaTime = frameSeconds * timeScale;
        time += deltaTime;
        fixedAccumulator += deltaTime;
    }

    /// <summary>How many physics steps this frame owes; a small tolerance keeps 0.02 × 50 from losing a step to rounding.</summary>
    public int TakeFixedSteps()
    {
        var steps = 0;
        while (fixedAccumulator >= FixedStep - 1e-6)
        {
            fixedAccumulator -= FixedStep;
            steps++;
        }
        return steps;
    }
}
