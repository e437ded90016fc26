using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Util;

/// <summary>Keeps a shadow at a fixed offset below its parent every frame.</summary>
public sealed class Shadow : Behaviour
{
    public Transform? parent;
    public Transform? shadow;
    public Vector3 posShadow;

    protected override void Update() => Place(parent, shadow, posShadow);

    internal static void Place(Transform? parent, Transform? shadow, Vector3 posShadow)
    {
        if (parent != null && shadow != null) shadow.position = parent.position - posShadow;
    }
}
