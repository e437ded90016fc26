using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Battle;

/// <summary>The pictures of an enemy kind that the information boards show.</summary>
public sealed class SpriteEnemy : Behaviour
{
    public SpriteRenderer? sr_InfoEnemy;
    public List<Sprite> lis_SpriteEnemy = new();
}
