using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;

namespace Valdrune.Game.Audio;

/// <summary>
/// Rates the machine once per run from its shading level, processor count and graphics memory, and draws the
/// game at the matching share of the display's width (70 % on the weakest, all of it from level 5).
/// </summary>
public sealed class GraphicsAutoQualityLevel : Behaviour
{
    /// <summary>The rating has been done in this run: later objects of this kind change nothing.</summary>
    public static bool isSetQuality;
    /// <summary>The display's size, read on first use and kept.</summary>
    public static int w = -1, h = -1;
    public static readonly float[] percentGraphics = [0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f];

    public static int width
    {
        get
        {
            if (w < 0) w = Screen.currentResolution.width;
            return w;
        }
    }

    public static int height
    {
        get
        {
            if (h < 0) h = Screen.currentResolution.height;
            return h;
        }
    }

    protected override void Awake()
    {
        if (isSetQuality) return;
        isSetQuality = true;
        AutoChooseQualityLevel();
    }

    public void AutoChooseQualityLevel()
    {
        var lv = Rate(SystemInfo.graphicsShaderLevel, SystemInfo.processorCount, SystemInfo.graphicsMemorySize);
        Debug.Log($"Quality level {lv}: shader level {SystemInfo.graphicsShaderLevel}, {SystemInfo.processorCount} processors, {SystemInfo.graphicsMemorySize} MB graphics memory");
        SetGraphicsLevel(lv);
    }

    /// <summary>The level 0 … 5 of a machine.</summary>
    public static int Rate(int shaderLevel, int processors, int memoryMb)
    {
        if (memoryMb <= 128) return 0;
        var score = shaderLevel < 10 ? 1000 : shaderLevel < 20 ? 1300 : shaderLevel < 30 ? 2000 : shaderLevel < 50 ? 3000 : 4000;
        score *= processors >= 8 ? 4 : processors >= 6 ? 3 : processors >= 4 ? 2 : 1;
        score *= memoryMb >= 2048 ? 4 : memoryMb >= 1024 ? 3 : memoryMb >= 512 ? 2 : 1;
        return score < 12000 ? 0 : score < 16000 ? 1 : score < 20000 ? 2 : score < 28000 ? 3 : score < 36000 ? 4 : 5;
    }

    /// <summary>Draws at the level's share of the display's width, the height in the display's proportion; the window keeps its mode.</summary>
    public void SetGraphicsLevel(int lv)
    {
        lv = Math.Clamp(lv, 0, percentGraphics.Length - 1);
        var (newWidth, newHeight) = SizeFor(lv, width, height);
        Screen.SetResolution(newWidth, newHeight, Screen.fullScreen);
    }

    /// <summary>The drawing size of a level on a display of <paramref name="nativeWidth"/> × <paramref name="nativeHeight"/>.</summary>
    public static (int width, int height) SizeFor(int lv, int nativeWidth, int nativeHeight)
    {
        var newWidth = (int)(percentGraphics[lv] * nativeWidth);
        return (newWidth, nativeWidth == 0 ? 0 : newWidth * nativeHeight / nativeWidth);
    }
}
