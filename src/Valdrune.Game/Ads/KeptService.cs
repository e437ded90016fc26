using Valdrune.Engine.Core;

namespace Valdrune.Game.Ads;

/// <summary>The first copy of a kept service claims its static slot and survives scene loads; a later copy destroys itself.</summary>
internal static class KeptService
{
    public static bool Claim<T>(ref T? slot, T self) where T : Behaviour
    {
        if (slot != null)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        slot = self;
        EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
