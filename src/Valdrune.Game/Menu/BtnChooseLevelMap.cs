using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>The three difficulty buttons, the marker over the current one, and their looks.</summary>
[CopiedData]
public sealed class BtnChooseLevelMap
{
    public GameObject? objBtnNormal;
    public GameObject? objBtnHard;
    public GameObject? objBtnVeryHard;
    public GameObject? objBtnLeveChoosing;
    public Sprite? spr_BtnLock;
    public Sprite? spr_BtnNormal;
    public Sprite? spr_BtnHard;
    public Sprite? spr_BtnVeryHard;
    public Sprite? spr_BtnChooseNormal;
    public Sprite? spr_BtnChooseHard;
    public Sprite? spr_BtnChooseVeryHard;
}
