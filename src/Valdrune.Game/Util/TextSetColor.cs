using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>The information board's name labels and the two colours they switch between.</summary>
public sealed class TextSetColor : Behaviour
{
    public Color colorNotChoose = Color.gray;
    public Color colorWhite = Color.white;
    public List<TextMesh> lis_TexNameEnemy = new();
    public List<TextMesh> lis_TexNameFC = new();
}
