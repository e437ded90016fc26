using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>The HUD buttons' pictures in their resting state.</summary>
public sealed class TexttureUIButtonDefault
{
    public Sprite? buttonNewWaveOn;
    public Sprite? buttonPauseOn;
    public Sprite? buttonFaster1x;
    public Sprite? buttonSettingOn;
}
