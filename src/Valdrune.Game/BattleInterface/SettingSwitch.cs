using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// A settings board switch beyond sound and music: full screen, the game's own ads (kept in the settings, used
/// from the next start) and the first map's tutorial (kept with the progress: off ends a running one, on runs it
/// in the next battle on map 1). Its caption tells the state each time the board shows and after each press.
/// </summary>
public sealed class SettingSwitch : Behaviour
{
    public enum Kind { Fullscreen, Ads, Tutorial }

    public Kind kind;

    protected override void OnEnable() => ShowState();

    /// <summary>Flips the setting and shows its new state.</summary>
    public void Flip()
    {
        switch (kind)
        {
            case Kind.Fullscreen: Screen.fullScreen = !Screen.fullScreen; break;
            case Kind.Ads: AdSettings.SetOn(!AdSettings.IsOn()); break;
            case Kind.Tutorial: Tutorial.SetWanted(!Tutorial.IsWanted()); break;
        }
        ShowState();
    }

    public string Caption() => kind switch
    {
        Kind.Fullscreen => Screen.fullScreen ? "Fullscreen" : "Windowed",
        Kind.Ads => AdSettings.IsOn() ? "Ads On" : "Ads Off",
        _ => Tutorial.IsWanted() ? "Tutorial On" : "Tutorial Off",
    };

    private void ShowState()
    {
        if (GetComponentInChildren<TextMesh>(true) is { } label) label.text = Caption();
    }
}
