using Valdrune.Game.Guns;

namespace Valdrune.Game.Tests.Guns;

/// <summary>The plainest kind: the base's per-frame upkeep and a count of the frames the barrel was locked.</summary>
public sealed class TestGun : ParentFireCreacker
{
    public int lockedFrames;

    protected override void Update()
    {
        ChooseFeature();
        CommonFireCreacker();
        if (isFire) lockedFrames++;
    }
}
