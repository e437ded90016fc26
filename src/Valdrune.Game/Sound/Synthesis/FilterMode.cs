/*
 * Selects which response StateVariableFilter.Process returns; the filter state advances
 * identically for each.
 */
namespace Valdrune.Game.Sound.Synthesis;

public enum FilterMode
{
    LowPass,
    HighPass,
    BandPass,
}
