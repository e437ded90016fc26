/*
 * Drives the demo scene through a real engine host with injected touches and an audio backend that
 * only takes notes. The constructor registers and loads the scene; the tests then step the host by
 * hand, so each check looks at a known frame. Input set between steps takes effect in the next
 * step, which is why a touch or release is followed by one before anything is checked.
 */
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Demo;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Tests.Scenes;

public sealed class DemoSceneTests : IDisposable
{
    /// <summary>
    /// Keeps the names of started clips in order and plays nothing, so a test can compare exactly
    /// what was heard.
    /// </summary>
    private sealed class HeardClips : IAudioBackend
    {
        public readonly List<string> started = new();
        public void Start(Voice voice) => started.Add(voice.clip.name);
        public void Stop(Voice voice) { }
        public void Update(Voice voice) { }
    }

    /// <summary>
    /// A fresh name for each test object keeps saved data of one test out of the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-demo-tests", Guid.NewGuid().ToString("N"));
    private readonly InjectedInput input = new();
    private readonly HeardClips heard = new();
    private readonly EngineHost host;

    public DemoSceneTests()
    {
        // With rethrowExceptions, a fault inside a scene script fails the test instead of only
        // being logged.
        host = new EngineHost(new EngineOptions { dataFolder = folder, input = input, audio = heard, rethrowExceptions = true });
        host.scenes.Register(DemoScene.Name, DemoScene.Build);
        host.LoadSceneNow(DemoScene.Name);
    }

    public void Dispose()
    {
        // A folder that is missing or still in use does not fail a test that has otherwise passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static Vector2 OnScreen(string objectName)
    {
        // Touches are given in screen coordinates, so the object's world position goes through the
        // main camera. The scene must be loaded, or there is neither camera nor object to find.
        var p = Camera.main!.WorldToScreenPoint(GameObject.Find(objectName)!.transform.position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void AClickOnTheButtonBeepsCountsAndSinksThePlate()
    {
        host.Run(2);
        var button = GameObject.Find("Button")!.GetComponent<DemoButton>()!;
        var plate = button.plate!;
        input.Touch(0, OnScreen("Button"));
        host.Step();
        Assert.Equal([ClipNames.Button], heard.started);
        Assert.Equal(DemoButton.CounterText(1), button.counter!.text);
        // The plate shows its pressed sprite for as long as the touch is held; only the step after
        // the release brings back the raised one.
        Assert.Same(button.down, plate.sprite);
        input.Release(0);
        host.Step();
        Assert.Same(button.up, plate.sprite);
    }

    [Fact]
    public void AClickBesideTheButtonDoesNothing()
    {
        host.Run(2);
        // The offset of 120 on the screen's vertical axis puts the touch outside the button.
        input.Touch(0, OnScreen("Button") + new Vector2(0, 120));
        host.Step();
        Assert.Empty(heard.started);
        Assert.Equal(DemoButton.CounterText(0), GameObject.Find("Clicks")!.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void TheWalkerStaysBetweenItsTurns()
    {
        var walker = GameObject.Find("Walker")!;
        var wander = walker.GetComponent<DemoWander>()!;
        var xs = new List<float>();
        for (var i = 0; i < 500; i++)
        {
            host.Step();
            xs.Add(walker.transform.position.X);
        }
        // It overshoots a limit by at most one step before turning.
        Assert.InRange(xs.Min(), wander.left - 0.05f, wander.left + 0.05f);
        Assert.InRange(xs.Max(), wander.right - 0.05f, wander.right + 0.05f);
    }
}
