using Valdrune.Engine.Core;

namespace Valdrune.Game.Ads;

/// <summary>
/// The health-video button, so far only its pop-up flag, which holds back the pause button. The offer itself
/// comes later ("connects when VideoToGetHeart lands").
/// </summary>
public sealed class VideoToGetHeart : Behaviour
{
    public static VideoToGetHeart? instan;

    /// <summary>The heart pop-up is on (set in the scene).</summary>
    public bool isPobupOn;

    protected override void Awake()
    {
        if (instan == null) instan = this;
    }
}
