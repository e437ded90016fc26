using Valdrune.Game.Sound;

namespace Valdrune.Game.Tests.Sound;

/// <summary>One fully made bank shared by the sound tests; making it is the slow part.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture()
    {
        Bank = new SoundBank();
        Bank.MakeAll();
    }

    public SoundBank Bank { get; }
}
