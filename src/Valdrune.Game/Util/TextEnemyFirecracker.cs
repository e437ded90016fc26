using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>One row of an information table: its four labels.</summary>
public sealed class TextEnemyFirecracker : Behaviour
{
    public TextMesh? tex1;
    public TextMesh? tex2;
    public TextMesh? tex3;
    public TextMesh? tex4;
}
