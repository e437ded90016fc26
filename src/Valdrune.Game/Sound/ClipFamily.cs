namespace Valdrune.Game.Sound;

/// <summary>Clips of one family are levelled to the same loudness.</summary>
internal enum ClipFamily
{
    Interface,
    Sting,
    Gun,
    Beam,
    Blast,
    Death,
    Machine,
    Music,
}
