/*
 * Turns the command line into one run of the program and the exit code it returns. Main parses the
 * options, makes the data folder, points the debug output and the battle clock where the options
 * say, and only then hands over to a reliability run, a headless run, WriteFiles or the window
 * game. UsageError ends a start with bad arguments or an unusable data folder with code 2;
 * WriteFiles gives 1 when writing fails.
 */
using Valdrune.Desktop.Options;
using Valdrune.Desktop.Reliability;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Art;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;
using Valdrune.Game.Sound;

namespace Valdrune.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionParser.Parse(args);
        }
        catch (OptionException e)
        {
            return UsageError(e.Message);
        }
        if (options.help)
        {
            Console.Out.Write(OptionParser.Usage);
            return 0;
        }
        try
        {
            // Creating a folder that already exists does nothing, so a second start on the same
            // data passes here.
            Directory.CreateDirectory(options.dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return UsageError($"cannot use --data-dir {options.dataDir}: {e.Message}");
        }
        Debug.console = Console.Out;
        // The battle's debug lines are for whoever asks for them.
        Debug.consoleLevel = options.verbose ? LogType.Log : LogType.Warning;
        if (options.clock is { } start)
        {
            BattleServices.clock = new OffsetClock(start);
            Debug.Log($"clock set to {start:yyyy-MM-dd HH:mm:ss} for this run");
        }
        // Headless is tested first, so an art sheet or sound dump asked for along with it is not
        // written here.
        if (options.headless) return options.reliability ? ReliabilityRun.Run(options) : HeadlessRun.Run(options);
        return options.artSheet != null || options.soundDump != null ? WriteFiles(options) : DesktopGame.Run(options);
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"Valdrune.Desktop: {message}");
        Console.Error.WriteLine();
        Console.Error.Write(OptionParser.Usage);
        return 2;
    }

    /// <summary>The review outputs: no window, no game.</summary>
    private static int WriteFiles(DesktopOptions options)
    {
        // The sheet goes before the sounds: if it fails with one of the caught errors, the dump is
        // not tried.
        try
        {
            if (options.artSheet is { } sheet)
            {
                ContactSheet.Write(SpriteAtlas.Build(Path.Combine(options.dataDir, "atlas")), sheet);
                Console.Out.WriteLine($"art sheet written: {sheet}");
            }
            if (options.soundDump is { } folder) SoundDump.WriteAll(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Valdrune.Desktop: {e.Message}");
            return 1;
        }
    }
}
