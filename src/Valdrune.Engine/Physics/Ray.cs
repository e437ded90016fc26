using System.Numerics;

namespace Valdrune.Engine.Physics;

/// <summary>A ray into the screen through a camera: the world point it passes and the depth it starts at.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction);
