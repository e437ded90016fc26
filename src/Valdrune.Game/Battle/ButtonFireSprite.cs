using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Battle;

/// <summary>A field-gun buy button whose picture and price label follow whether the money covers its price.</summary>
[CopiedData]
public sealed class ButtonFireSprite
{
    public SpriteRenderer? buttonBuyFire;
    public TextMesh? moneyBuyFireText;
    public int moneyBuy;
}
