using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>How a board mover moves, starts and ends.</summary>
[CopiedData]
public sealed class TypeMoveObj
{
    public TypeMoveFnish typeMoveFinish = TypeMoveFnish.thisObjOff;
    public TypeMoveStart typeMoveStart = TypeMoveStart.moveNotAuto;
    public TypeMoving typeMoving = TypeMoving.typeLerp;
}
