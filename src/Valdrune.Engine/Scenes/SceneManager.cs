using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Engine.Scenes;

/// <summary>
/// Scenes by name and build index. A load asked for during a frame happens at its end: every object not
/// kept across loads is destroyed, then the scene's builder runs.
/// </summary>
public static class SceneManager
{
    private static SceneRegistry registry => EngineHost.Current.scenes;

    /// <summary>Asks for a load at the end of the frame; false (with one log line) when no such scene is registered, and the current scene goes on.</summary>
    public static bool LoadScene(string name) => registry.Request(name);
    public static bool LoadScene(int buildIndex) => registry.Request(buildIndex);
    public static bool Exists(string name) => registry.Contains(name);
    public static Scene GetActiveScene() => registry.active;
    public static int sceneCountInBuildSettings => registry.count;

    /// <summary>Raised after a scene's builder has run.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => registry.loaded += value;
        remove => registry.loaded -= value;
    }

    internal static void LogUnknown(string what) => Debug.LogError($"Scene '{what}' couldn't be loaded because it has not been registered");
}
