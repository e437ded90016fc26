using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Game.Content;

/// <summary>
/// A map ready for the battle controller: the hidden template it copies, and the values it reads from its
/// own settings for this map (starting money, tutorial spots) and the camera's boundary corner.
/// </summary>
public sealed record BuiltMap(GameObject template, int setMoney, List<Vector3> lis_PosTutorialPut, Vector2 cameraBoundary, MapData data);
