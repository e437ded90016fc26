using Valdrune.Engine.Core;
using Valdrune.Game.Guns;

namespace Valdrune.Game.BattleInterface;

/// <summary>The opener of the information board: the battle's "Button_ShowInfor" on the settings board opens it, on every map.</summary>
public sealed class Btn_ShowBoardInformation : Behaviour
{
    public static Btn_ShowBoardInformation? Instance;

    /// <summary>The board object.</summary>
    public GameObject? objInformation;
    public GameObject? objBoardEnemy;
    public GameObject? objBoardFC;
    public BoardInformation? bInforScript;

    /// <summary>The information board is showing.</summary>
    public static bool isInformationShown => Instance?.objInformation?.activeSelf == true;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void Start()
    {
        if (bInforScript == null && objInformation != null) bInforScript = objInformation.GetComponent<BoardInformation>();
        bInforScript?.OnOffBoardInfor(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Opens the board on the gun page, on the kind last chosen.</summary>
    public void ShowBoardInformation()
    {
        objBoardEnemy?.SetActive(false);
        objBoardFC?.SetActive(true);
        objInformation?.SetActive(true);
        bInforScript?.OnOffBoardInfor(true);
        bInforScript?.ShowInforTextFireCracker(GameData.GetNameFC(GameData.indexChooseFC), GameData.indexChooseFC);
    }
}
