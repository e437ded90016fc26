/*
 * Runs the headless campaign against a temporary folder and checks its printed lines, its summary
 * and the preferences it saves. Run resets the statics first, so the folder is what carries
 * progress from one run to the next. SavedInt reads the saved file directly instead of asking the
 * game.
 */
using System.Text.Json;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.BattleInterface;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Autoplay;

/// <summary>The campaign bot plays through the real menu and keeps its progress in its folder.</summary>
[Collection(BattleCollection.Name)]
public sealed class CampaignTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so a test starts with an unused folder while its
    /// own runs share it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-campaign-tests", Guid.NewGuid().ToString("N"));

    /// <summary>The statics other tests left, put back to a fresh process's (that takes a host of its own).</summary>
    private static void FreshStatics() => new InterfaceBattle().Dispose();

    public void Dispose()
    {
        FreshStatics();
        // A file still held open must not fail a test that has passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private (string lines, string summary, int threw) Run(int until)
    {
        FreshStatics();
        var output = new StringWriter();
        var summary = CampaignRunner.Headless(folder, EnumLevelMap.normal, new BasicStrategy(), until, 1, output, out var threw);
        return (output.ToString(), summary, threw);
    }

    private int SavedInt(string key)
    {
        // Each preference is an object under its key, with a whole number held in its "int"
        // property.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        return doc.RootElement.GetProperty(key).GetProperty("int").GetInt32();
    }

    [Fact]
    public void A_fresh_profile_opens_map_2_and_a_second_run_goes_on_from_there()
    {
        var first = Run(1);
        Assert.Equal(0, first.threw);
        Assert.StartsWith("battle 1: map 1 normal basic: won", first.lines);
        Assert.Contains("| mission: ", first.lines);
        Assert.StartsWith("campaign reached=2 ", first.summary);
        Assert.Contains("battles=1", first.summary);
        Assert.Equal(2, SavedInt("MapMax"));
        Assert.Equal(0, SavedInt("starMission"));

        // The battle count starts again at 1, but the map is 2, because the first run saved MapMax
        // as 2.
        var second = Run(2);
        Assert.StartsWith("battle 1: map 2 normal basic:", second.lines);
        Assert.True(SavedInt("MapMax") >= 2);
        Assert.True(SavedInt("NumberStar1") >= 1);
    }
}
