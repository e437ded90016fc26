using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

// The difficulty buttons: locks, highlights and the two-tap rule (the first tap highlights, the second applies).
public sealed partial class ButtonSceneBegin
{
    /// <summary>Hard and very hard open once the previous difficulty's highest unlocked map passes this.</summary>
    public const int UnlockNextLevelAfter = 10;

    /// <summary>Hard opens past map 10 on normal, very hard past map 10 on hard.</summary>
    public void SetBtnChooseLevelMap()
    {
        var b = btnChooseLevelMap;
        if (GameState.GetMapMax(1) > UnlockNextLevelAfter) Open(b.objBtnHard, b.spr_BtnHard);
        if (GameState.GetMapMax(2) > UnlockNextLevelAfter) Open(b.objBtnVeryHard, b.spr_BtnVeryHard);
        SetUIObjLevelChoosing();
    }

    private static void Open(GameObject? button, Sprite? look)
    {
        if (button == null) return;
        if (button.GetComponent<Collider2D>() is { } area) area.enabled = true;
        SetSprite(button, look);
    }

    private static void SetSprite(GameObject? button, Sprite? look)
    {
        if (button?.GetComponent<SpriteRenderer>() is { } sr && look != null) sr.sprite = look;
    }

    private static bool IsOpen(GameObject? button) => button?.GetComponent<Collider2D>() is { enabled: true };

    public void ResetSpriteBtnLevel()
    {
        var b = btnChooseLevelMap;
        SetSprite(b.objBtnNormal, b.spr_BtnNormal);
        if (IsOpen(b.objBtnHard)) SetSprite(b.objBtnHard, b.spr_BtnHard);
        if (IsOpen(b.objBtnVeryHard)) SetSprite(b.objBtnVeryHard, b.spr_BtnVeryHard);
    }

    /// <summary>The current difficulty's button highlighted, with the marker over it.</summary>
    public void SetUIObjLevelChoosing()
    {
        ResetSpriteBtnLevel();
        var level = (int)GameData.GetLevelMap() + 1;
        Highlight(level);
        var b = btnChooseLevelMap;
        if (b.objBtnLeveChoosing != null && LevelObject(level) is { } button)
            b.objBtnLeveChoosing.transform.position = b.objBtnLeveChoosing.transform.position with { X = button.transform.position.X };
    }

    private void Highlight(int level)
    {
        var b = btnChooseLevelMap;
        SetSprite(LevelObject(level), level switch
        {
            3 => b.spr_BtnChooseVeryHard,
            2 => b.spr_BtnChooseHard,
            _ => b.spr_BtnChooseNormal,
        });
    }

    private GameObject? LevelObject(int level) => level switch
    {
        3 => btnChooseLevelMap.objBtnVeryHard,
        2 => btnChooseLevelMap.objBtnHard,
        1 => btnChooseLevelMap.objBtnNormal,
        _ => null,
    };

    /// <summary>The difficulty (1 to 3) a touched object stands for, if it is one of the buttons.</summary>
    private int? LevelButton(GameObject go)
    {
        for (var level = 1; level <= 3; level++)
            if (LevelObject(level) is { } button && button == go) return level;
        return null;
    }

    private void TapLevel(int level)
    {
        if (levelIndexChoosed == level)
        {
            GameData.isSetSelectLevelMap = true;
            LevelMap((EnumLevelMap)(level - 1));
            return;
        }
        levelIndexChoosed = level;
        ResetSpriteBtnLevel();
        Highlight(level);
    }

    /// <summary>Another difficulty closes the board, whose closing animation reloads the menu; the same one changes nothing.</summary>
    public void LevelMap(EnumLevelMap level)
    {
        if (level == GameData.GetLevelMap())
        {
            GameData.isSetSelectLevelMap = false;
            return;
        }
        GameData.SetLevelMap(level);
        SetUIObjLevelChoosing();
        SelectMap_?.SetBool("isClose", true);
    }
}
