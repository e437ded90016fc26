using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Util;

/// <summary>A sliding information panel: its speed and its shown and hidden positions.</summary>
public sealed class MoveLeftToOnOff : Behaviour
{
    public float speedMove;
    public Transform? tra_ObjInfor;
    public Vector3 pos_On;
    public Vector3 pos_Off;
}
