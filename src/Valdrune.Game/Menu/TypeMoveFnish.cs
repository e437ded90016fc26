namespace Valdrune.Game.Menu;

/// <summary>What a move that asks for it hides when it ends.</summary>
public enum TypeMoveFnish
{
    parrentOff = 0,
    thisObjOff = 1,
    noOff = 2,
}
