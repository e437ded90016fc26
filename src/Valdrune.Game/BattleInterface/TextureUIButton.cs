namespace Valdrune.Game.BattleInterface;

/// <summary>Both picture sets of the four HUD buttons.</summary>
public sealed class TextureUIButton
{
    public TexttureUIButtonDefault textureUIButtonDefault = new();
    public TexttureUIButtonClicked textureUIButtonClicked = new();
}
