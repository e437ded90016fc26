namespace Valdrune.Engine.Physics;
public abstract class Collider2D : Valdrune.Engine.Core.Component { }
