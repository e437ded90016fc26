using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Sound;

/// <summary>The `--sound-dump DIR` option: every clip of the bank as a WAV file, for listening outside the game.</summary>
public static class SoundDump
{
    public static IReadOnlyList<string> WriteAll(string folder) => WriteAll(folder, new SoundBank());

    /// <summary>Writes one "name.wav" per clip and returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder, SoundBank bank)
    {
        Directory.CreateDirectory(folder);
        bank.MakeAll();
        var paths = new List<string>();
        foreach (string name in bank.Names)
        {
            string path = Path.Combine(folder, FileName(name));
            WavWriter.Write(bank.Get(name), path);
            paths.Add(path);
        }
        Debug.Log($"sound dump: {paths.Count} clips written to {folder}");
        return paths;
    }

    /// <summary>Clip names are safe already; this only keeps a future name from escaping the folder.</summary>
    public static string FileName(string clipName)
    {
        var safe = clipName.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' ? c : '_').ToArray();
        return new string(safe) + ".wav";
    }
}
