using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>Four colours of one plate: highlight, face, shade and the lip under the face.</summary>
internal readonly record struct InterfaceTone(SKColor light, SKColor mid, SKColor dark, SKColor lip);
