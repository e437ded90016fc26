using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>A yes / cancel board: shows a question and runs the stored action on yes.</summary>
public sealed class BoardConfirm : Behaviour
{
    public TextMesh? describeText;
    [NotCopied] private Action? onOk;

    public void Confirm(string text, Action? onOk)
    {
        if (describeText != null) describeText.text = text;
        this.onOk = onOk;
        gameObject.SetActive(true);
    }

    public void OnOk()
    {
        var action = onOk;
        onOk = null;
        gameObject.SetActive(false);
        action?.Invoke();
    }

    public void OnCancel()
    {
        onOk = null;
        gameObject.SetActive(false);
    }
}
