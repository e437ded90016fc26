using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Valdrune.Engine.Platform;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// What the OpenGL context offers, asked once the window is open: the shading level from the context's version,
/// and the graphics memory through the vendor queries that report it (NVIDIA, AMD, Mesa); with none of them,
/// the machine's memory, which integrated graphics share.
/// </summary>
public static unsafe partial class GraphicsProbe
{
    private const string GlLibrary = "libGL.so.1";
    private const int GlVersion = 0x1F02;
    private const int GlTotalMemoryNvx = 0x9048;
    private const int GlTextureFreeMemoryAti = 0x87FC;
    private const int GlxRendererVideoMemoryMesa = 0x8187;

    [LibraryImport(GlLibrary, EntryPoint = "glGetString")]
    private static partial nint GetString(int name);

    [LibraryImport(GlLibrary, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(int name, int* values);

    [LibraryImport(GlLibrary, EntryPoint = "glGetError")]
    private static partial int GetError();

    [LibraryImport(GlLibrary, EntryPoint = "glXQueryCurrentRendererIntegerMESA")]
    private static partial int QueryRendererMesa(int attribute, uint* value);

    public static int ShaderLevel()
    {
        try
        {
            var text = Marshal.PtrToStringUTF8(GetString(GlVersion));
            if (text != null) return ShaderLevelOf(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return Rlgl.GetVersion() switch
        {
            Raylib_cs.GlVersion.OpenGl43 => 50,
            Raylib_cs.GlVersion.OpenGl33 => 35,
            Raylib_cs.GlVersion.OpenGl21 => 30,
            Raylib_cs.GlVersion.OpenGlEs20 => 20,
            _ => 10,
        };
    }

    /// <summary>
    /// The shading level of an OpenGL version string ("4.6 (Core Profile) Mesa …", "OpenGL ES 3.2 …"): 4.3 and up
    /// (compute and tessellation) 50, 4.0–4.2 45, 3.x 35, 2.x 30, ES 3.1 and up 45, ES 3.0 35, ES 2 20, anything older 10.
    /// </summary>
    public static int ShaderLevelOf(string version)
    {
        var es = version.StartsWith("OpenGL ES", StringComparison.Ordinal);
        var numbers = es ? version["OpenGL ES".Length..].TrimStart(' ', '-', 'C', 'M') : version;
        var end = 0;
        while (end < numbers.Length && (char.IsDigit(numbers[end]) || numbers[end] == '.')) end++;
        var parts = numbers[..end].Split('.');
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var major)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minor)) return 10;
        if (es) return major >= 3 ? (minor >= 1 ? 45 : 35) : major == 2 ? 20 : 10;
        return major >= 5 || (major == 4 && minor >= 3) ? 50 : major == 4 ? 45 : major == 3 ? 35 : major == 2 ? 30 : 10;
    }

    public static int MemoryMegabytes()
    {
        try
        {
            if (Integer(GlTotalMemoryNvx) is { } nvidiaKb and > 0) return nvidiaKb / 1024;
            if (Integer(GlTextureFreeMemoryAti) is { } amdFreeKb and > 0) return amdFreeKb / 1024;
            uint mesa = 0;
            if (QueryRendererMesa(GlxRendererVideoMemoryMesa, &mesa) != 0 && mesa > 0) return (int)Math.Min(mesa, int.MaxValue);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return SystemInfo.systemMemorySize;
    }

    /// <summary>The first value of an integer query, or null when the context does not know the name.</summary>
    private static int? Integer(int name)
    {
        while (GetError() != 0) { }
        var values = stackalloc int[4];
        values[0] = 0;
        GetIntegerv(name, values);
        return GetError() == 0 ? values[0] : null;
    }
}
