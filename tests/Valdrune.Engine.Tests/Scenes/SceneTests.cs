/*
 * Checks scene loading, the seeding of random numbers per load, and the lifetime of objects across
 * loads and shutdown. Scenes are registered on the host as a name and a build callback.
 * LoadSceneNow runs the callback at once, while SceneManager.LoadScene files a request that the
 * host carries out during Step. Hook lets a test run its own code inside an object's Update and
 * OnDestroy.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Scenes;

namespace Valdrune.Engine.Tests.Scenes;

public class SceneTests
{
    [Fact]
    public void LoadHappensAtTheEndOfTheFrameAndKeepsOnlyKeptObjects()
    {
        using var t = new TestHost();
        var built = new List<string>();
        t.host.scenes.Register("First", () => built.Add("First"));
        var menuIndex = t.host.scenes.Register("Menu", () => { built.Add("Menu"); new GameObject("menuThing"); });
        t.host.LoadSceneNow("First");
        var kept = new GameObject("service");
        EngineObject.DontDestroyOnLoad(kept);
        var child = new GameObject("serviceChild");
        // The child is not marked as kept itself; it survives through its parent.
        child.transform.SetParent(kept.transform);
        var dropped = new GameObject("scenery");
        var sawDroppedDuringFrame = false;
        dropped.AddComponent<Hook>().onUpdate = () =>
        {
            SceneManager.LoadScene("Menu");
            // Taken right after the request, within the same Update: the old scene must still be
            // there and the new one not yet built.
            sawDroppedDuringFrame = GameObject.Find("scenery") != null && GameObject.Find("menuThing") == null;
        };

        t.Step();

        Assert.True(sawDroppedDuringFrame);
        Assert.Equal(new[] { "First", "Menu" }, built);
        Assert.True(kept != null);
        Assert.True(child != null);
        // The variable still holds a reference, so this passes only because the engine's equality
        // treats a destroyed object as null.
        Assert.True(dropped == null);
        Assert.NotNull(GameObject.Find("menuThing"));
        Assert.Equal(new Scene("Menu", menuIndex), SceneManager.GetActiveScene());
    }

    [Fact]
    public void LoadByBuildIndexAndUnknownSceneIsRefused()
    {
        using var t = new TestHost();
        t.host.scenes.Register("A", () => new GameObject("a"));
        t.host.scenes.Register("B", () => new GameObject("b"));
        // Build indices follow registration order from zero, so 1 is B.
        SceneManager.LoadScene(1);
        t.Step();
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        var refusals = new List<string>();
        void OnLog(string message, string _, Diagnostics.LogType type)
        {
            // The log event is static and may carry messages from elsewhere, so only those naming
            // the two refused scenes count. An unknown index is reported as "#7".
            if (message.Contains("'Nowhere'") || message.Contains("'#7'")) refusals.Add(type + ": " + message);
        }
        Diagnostics.Debug.messageReceived += OnLog;
        try
        {
            // A refused request neither loads nor cancels one already asked for in the same frame.
            Assert.True(SceneManager.LoadScene("A"));
            Assert.False(SceneManager.LoadScene("Nowhere"));
            Assert.False(SceneManager.LoadScene(7));
            t.Step();
            Assert.Equal("A", SceneManager.GetActiveScene().name);
            // With no other request pending, a refusal must leave the current scene in place.
            Assert.False(SceneManager.LoadScene("Nowhere"));
            t.Step();
        }
        finally
        {
            Diagnostics.Debug.messageReceived -= OnLog;
        }
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("a"));
        // Nowhere was asked for twice and index 7 once.
        Assert.Equal(3, refusals.Count);
        Assert.All(refusals, r => Assert.StartsWith("Error: Scene '", r));
        Assert.True(SceneManager.Exists("B"));
        Assert.False(SceneManager.Exists("Nowhere"));
    }

    [Fact]
    public void SameSeedGivesTheSameRandomScene()
    {
        // Loads the same scene twice in a fresh host and returns ten numbers, five from each load.
        int[] Draw()
        {
            using var t = new TestHost();
            var values = new List<int>();
            t.host.scenes.Register("S", () => { for (var i = 0; i < 5; i++) values.Add(GameRandom.Range(0, 1000)); });
            t.host.LoadSceneNow("S");
            t.host.LoadSceneNow("S");
            return values.ToArray();
        }
        var a = Draw();
        Assert.Equal(a, Draw());
        // The second load must not repeat the first, so the load number has to affect the seed as
        // well.
        Assert.NotEqual(a.Take(5), a.Skip(5));
    }

    /// <summary>
    /// Pins exact results: a change to the seed formula, or a hash that varies between processes,
    /// would fail here.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -44460689)]
    [InlineData(7, 3, -1538687896)]
    public void SceneSeedsAreFixedNumbersSoEveryProcessReplaysTheSameGame(int seed, int load, int expected)
    {
        Assert.Equal(expected, EngineHost.SceneSeed(seed, load));
    }

    /// <summary>A kept singleton must not outlive its host: the next host's copy would defer to a dead one.</summary>
    [Fact]
    public void ShutdownDestroysKeptObjectsTooAndRunsTheirOnDestroy()
    {
        using var t = new TestHost();
        t.host.scenes.Register("First", () => { });
        t.host.LoadSceneNow("First");
        var kept = new GameObject("service");
        EngineObject.DontDestroyOnLoad(kept);
        var destroyed = 0;
        kept.AddComponent<Hook>().onDestroy = () => destroyed++;
        var child = new GameObject("serviceChild");
        child.transform.SetParent(kept.transform);
        t.Step();

        t.host.Shutdown();

        Assert.True(kept == null);
        Assert.True(child == null);
        // The callback must have run once, not once per way the object could be reached.
        Assert.Equal(1, destroyed);
    }

    /// <summary>
    /// A callback left unset does nothing, so a test assigns just the one it needs.
    /// </summary>
    public sealed class Hook : Behaviour
    {
        public Action? onUpdate;
        public Action? onDestroy;
        protected override void Update() => onUpdate?.Invoke();
        protected override void OnDestroy() => onDestroy?.Invoke();
    }
}
