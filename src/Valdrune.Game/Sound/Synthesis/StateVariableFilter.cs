/*
 * Filters a signal one sample at a time. Tune turns cut-off and resonance into coefficients, and
 * Process combines them with the two state values carried from the previous sample. Tune must run
 * before the first Process, because zeroed coefficients leave the low-pass and band-pass outputs
 * silent.
 */
namespace Valdrune.Game.Sound.Synthesis;

/// <summary>Trapezoidal state-variable filter: stable under fast cut-off sweeps, which the effects use a lot.</summary>
public struct StateVariableFilter
{
    private double ic1, ic2, a1, a2, a3, k;

    public void Tune(double cutoffHz, double resonance, int rate)
    {
        // The upper limit, 19845 Hz at a rate of 44100, keeps the tangent short of its pole at
        // half the rate.
        double fc = Math.Clamp(cutoffHz, 10, rate * 0.45);
        double g = Math.Tan(Math.PI * fc / rate);
        k = 1 / Math.Max(0.05, resonance);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Process(double input, FilterMode mode)
    {
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - k * v1 - v2,
        };
    }
}
