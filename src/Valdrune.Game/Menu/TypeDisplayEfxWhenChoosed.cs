namespace Valdrune.Game.Menu;

/// <summary>The look a press stage gives its button.</summary>
public enum TypeDisplayEfxWhenChoosed
{
    None = 0,
    ChangeSprite = 1,
    ChangeColor = 2,
    /// <summary>No look of its own on a press.</summary>
    ChangePosObj = 3,
    /// <summary>No look of its own on a press.</summary>
    ChangePosObjSave = 4,
    ChangeSizeScale = 5,
    ChangSizeAndColor = 6,
}
