using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;

namespace Valdrune.Game.BattleInterface;

// The keyboard: each key does what a press on its button does, through the same code.
public sealed partial class ButtonGame
{
    private void ReadKeys()
    {
        if (Input.GetKeyDown(BattleKeys.Pause)) buttonPause?.Press();
        if (Input.GetKeyDown(BattleKeys.Faster)) buttonFaster?.Press();
        if (Input.GetKeyDown(BattleKeys.Wave)) buttonWave?.Press();
        // The game's own buttons are shut while a board covers the field.
        if (isSetting || GameController.isEndGame) return;
        for (var k = 0; k < BattleKeys.Plates.Length; k++)
            if (Input.GetKeyDown(BattleKeys.Plates[k])) PickPlate(k);
    }

    /// <summary>As a press on the plate: a locked or unaffordable one shakes; otherwise its drag starts, following the pointer until a click drops it.</summary>
    private void PickPlate(int k)
    {
        var name = BattleKeys.PlateName(k);
        var plate = Array.Find(FindObjectsOfType<PlateRefusal>(), p => p.gameObject.name == name && p.gameObject.activeInHierarchy);
        if (plate == null) return;
        if (plate.refuses)
        {
            plate.Refuse();
            return;
        }
        lastCreated = null;
        BuyByName(name);
        if (lastCreated?.GetComponent<FireCreackerCalledFirst>() is { } drag) drag.followsPointer = true;
    }
}
