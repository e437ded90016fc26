namespace Valdrune.Engine.Core;

/// <summary>An engine part that can be switched off alone (renderers, colliders, cameras, animators, sources).</summary>
public abstract class SwitchableComponent : Component
{
    private bool isEnabled = true;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (!gameObject.constructing) Refresh();
        }
    }

    internal override bool isLive => isEnabled && gameObject.activeInHierarchy;
}
