using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>A plain notice: a text and a close button that hides it.</summary>
public sealed class BoardNotice : Behaviour
{
    public TextMesh? describeText;

    public void ShowNotice(string text)
    {
        if (describeText != null) describeText.text = text;
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);
}
