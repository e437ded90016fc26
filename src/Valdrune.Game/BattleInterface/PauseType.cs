namespace Valdrune.Game.BattleInterface;

/// <summary>Owners of a pause: only the owner that stopped game time may start it again.</summary>
public static class PauseType
{
    public const string buttonPause = "buttonPause";
    public const string buttonSetting = "buttonSetting";
    public const string endGame = "endGame";
    /// <summary>The window lost the focus; the player's closing of the settings board ends it.</summary>
    public const string focusLost = "focusLost";
    /// <summary>The battle is held while the heart video is offered.</summary>
    public const string pauseWathVideoToAddHeart = "PauseWathVideoToAddHeart";
    /// <summary>The battle is held while a money or heart video is offered.</summary>
    public const string idPauseWatchVideo = "idPauseWatchVideo";
}
