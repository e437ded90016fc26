namespace Valdrune.Game.BattleInterface;

/// <summary>The events other parts report to the first map's tutorial (<see cref="Tutorial.ClickIndex(TypeTutorial)"/>).</summary>
public enum TypeTutorial
{
    /// <summary>Point at a MINIGUN (with its position).</summary>
    ChoseFirecracker = 0,
    /// <summary>The MINIGUN was tapped: point at its upgrade button.</summary>
    Update = 1,
    Updated = 2,
    /// <summary>The MINIGUN was tapped: point at its Hell Fire button.</summary>
    Hellfire = 3,
    Hellfired = 4,
    /// <summary>The MINIGUN was tapped: point at its weakest-target button.</summary>
    Chosetarget = 5,
    Chosetargeted = 6,
    /// <summary>Point at the item bar's toggle.</summary>
    ChoseOnItem = 7,
    /// <summary>The item bar was toggled.</summary>
    ChoseOnItemed = 8,
    ChoseItem1ed = 9,
    ChoseItem2ed = 10,
}
