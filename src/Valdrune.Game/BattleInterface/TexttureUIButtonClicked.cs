using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>The HUD buttons' pictures in their switched state.</summary>
public sealed class TexttureUIButtonClicked
{
    public Sprite? buttonNewWaveOff;
    public Sprite? buttonPauseOff;
    public Sprite? buttonFaster2x;
    public Sprite? buttonSettingOff;
}
