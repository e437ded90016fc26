using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Platform;

namespace Valdrune.Game.Util;

/// <summary>F11, or Alt with Enter, switches between the window and the whole display, in every scene.</summary>
public sealed class FullscreenKeys : Behaviour
{
    public static bool AltHeld => Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);

    /// <summary>This frame's keys ask for the switch.</summary>
    public static bool Asked() => Input.GetKeyDown(KeyCode.F11) || (AltHeld && Input.GetKeyDown(KeyCode.Return));

    protected override void Update()
    {
        if (Asked()) Screen.fullScreen = !Screen.fullScreen;
    }
}
