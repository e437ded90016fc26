namespace Valdrune.Engine.Animation;

/// <summary>What a curve drives on the object it is bound to. Colour channels go to the object's sprite or text.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, Angle, ScaleX, ScaleY,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>Shown when the value is above 0.5; keys are held, not blended.</summary>
    Active,
    /// <summary>Index into the curve's sprite list; keys are held.</summary>
    SpriteFrame,
}
