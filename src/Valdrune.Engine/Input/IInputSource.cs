namespace Valdrune.Engine.Input;

/// <summary>Where a frame's input comes from: the desktop window, or a test that injects it.</summary>
public interface IInputSource
{
    /// <summary>Fill <paramref name="frame"/> (already cleared) with the state at the start of this frame.</summary>
    void Poll(InputFrame frame);
}
