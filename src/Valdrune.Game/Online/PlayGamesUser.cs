using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Online;

/// <summary>The signed-in player as the play-games service knows them.</summary>
public sealed record PlayGamesUser(string id, string userName, Texture? image);
