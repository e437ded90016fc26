using Valdrune.Engine.Core;

namespace Valdrune.Engine.Platform;

public static class Screen
{
    public static int width => EngineHost.Current.platform.screenSize.width;
    public static int height => EngineHost.Current.platform.screenSize.height;
}
