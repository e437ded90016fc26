using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>One press stage of a menu button: its look and whether the look stays.</summary>
[CopiedData]
public sealed class TypeEfxWhenChoosed
{
    public TypeDisplayEfxWhenChoosed typeDisplay;
    public TypeHoldEfxWhenChoosed typeHold;
}
