using Valdrune.Engine.Input;

namespace Valdrune.Game.BattleInterface;

/// <summary>The battle's keys: 1–6 pick a buy plate, Space pauses, F speeds up, W calls the next wave; Esc (the back key) opens the settings.</summary>
public static class BattleKeys
{
    public const KeyCode Pause = KeyCode.Space;
    public const KeyCode Faster = KeyCode.F;
    public const KeyCode Wave = KeyCode.W;
    public static readonly KeyCode[] Plates = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6];

    /// <summary>The buy plate's object name for plate key <paramref name="index"/> (0 for key 1).</summary>
    public static string PlateName(int index) => "Button_BuyFireCreacker" + (index + 1);
}
