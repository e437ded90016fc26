namespace Valdrune.Game.Ads;

/// <summary>How a rewarded video ended: only a completed one pays.</summary>
public enum ShowCompletionState
{
    skipped = 0,
    completed = 1,
    unknown = 2,
}
