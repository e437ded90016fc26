using System.Runtime.InteropServices;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Runs a native call with the process's error stream pointed at the null device: the sound libraries print
/// dozens of lines there when a machine has no sound card, and the game already says so in one line.
/// </summary>
public static partial class NativeQuiet
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs <paramref name="call"/>; its native messages to the error stream are dropped unless <paramref name="verbose"/>.</summary>
    public static void Run(Action call, bool verbose)
    {
        if (verbose || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            call();
            return;
        }
        Console.Error.Flush();
        var saved = Dup(StandardError);
        var sink = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (sink < 0 || Dup2(sink, StandardError) < 0)
        {
            // Nothing redirected: run it loud rather than not at all.
            if (sink >= 0) Close(sink);
            if (saved >= 0) Close(saved);
            call();
            return;
        }
        try { call(); }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
            Close(sink);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
