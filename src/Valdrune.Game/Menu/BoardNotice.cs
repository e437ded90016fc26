using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>A plain notice: a text and a close button that hides it, or the time it closes by itself.</summary>
public sealed class BoardNotice : Behaviour
{
    public TextMesh? describeText;
    /// <summary>Seconds the notice stays up on its own; 0 keeps it until its close button.</summary>
    public float closeAfter;

    public void ShowNotice(string text)
    {
        if (describeText != null) describeText.text = text;
        gameObject.SetActive(true);
        CancelInvoke(nameof(Close));
        if (closeAfter > 0) Invoke(nameof(Close), closeAfter);
    }

    public void Close() => gameObject.SetActive(false);
}
