using Valdrune.Desktop.Options;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Art;

namespace Valdrune.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionParser.Parse(args);
            Directory.CreateDirectory(options.dataDir);
        }
        catch (Exception e) when (e is OptionException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Valdrune.Desktop: {e.Message}");
            Console.Error.WriteLine();
            Console.Error.Write(OptionParser.Usage);
            return 2;
        }
        if (options.help)
        {
            Console.Out.Write(OptionParser.Usage);
            return 0;
        }
        Debug.console = Console.Out;
        if (options.artSheet is { } sheet)
        {
            ContactSheet.Write(SpriteAtlas.Build(Path.Combine(options.dataDir, "atlas")), sheet);
            Console.Out.WriteLine($"art sheet written: {sheet}");
            return 0;
        }
        return DesktopGame.Run(options);
    }
}
