using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>The look of an unlocked map button on each difficulty.</summary>
[CopiedData]
public sealed class SpriteMapFinish
{
    public Sprite? spr_FinishNormal;
    public Sprite? spr_FinishHard;
    public Sprite? spr_FinishVeryHard;
}
