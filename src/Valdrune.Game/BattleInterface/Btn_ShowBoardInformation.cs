using Valdrune.Engine.Core;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The opener of the information board, so far only the board object whose being shown holds back battle
/// touches. No scene creates it yet; opening the board comes with the board ("connects when
/// Btn_ShowBoardInformation lands").
/// </summary>
public sealed class Btn_ShowBoardInformation : Behaviour
{
    public static Btn_ShowBoardInformation? Instance;

    /// <summary>The board object.</summary>
    public GameObject? objInformation;

    /// <summary>The information board is showing.</summary>
    public static bool isInformationShown => Instance?.objInformation?.activeSelf == true;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }
}
