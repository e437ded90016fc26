namespace Valdrune.Game.Online;

/// <summary>Hands a checked web address or a file of ours to the desktop (its browser, its picture viewer).</summary>
public interface IDesktopOpener
{
    void Open(string target);
}
