using Valdrune.Engine.Physics;

namespace Valdrune.Game.Scenes;

/// <summary>The layers of the battle scene; their names are looked up by the battle's queries.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Enemy = 8;
    public const int FireCreacker = 9;
    public const int Slow = 10;
    public const int DeadEnemy = 12;

    public static void Register()
    {
        LayerMask.SetName(Default, "Default");
        LayerMask.SetName(UI, "UI");
        LayerMask.SetName(Enemy, "Enemy");
        LayerMask.SetName(FireCreacker, "FireCreacker");
        LayerMask.SetName(Slow, "Slow");
        LayerMask.SetName(DeadEnemy, "DeadEnemy");
        // Enemies listen only for the effects and tunnels they pass through; in a crowded wave the pairs of enemies
        // touching each other would be most of the contacts and every one of them goes unheard.
        Physics2D.IgnoreLayerCollision(Enemy, Enemy);
        Physics2D.IgnoreLayerCollision(Enemy, DeadEnemy);
        Physics2D.IgnoreLayerCollision(DeadEnemy, DeadEnemy);
        // The interface stands apart from the field and no enemy hears it, so its buttons need not be filed each step.
        Physics2D.IgnoreLayerCollision(Enemy, UI);
        Physics2D.IgnoreLayerCollision(DeadEnemy, UI);
    }
}
