namespace Valdrune.Game.Tests.Battle;

/// <summary>
/// Battle classes keep their instance and catalogues in statics, so every test that runs a battle object
/// belongs here: this collection runs alone, never beside another test class.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BattleCollection
{
    public const string Name = "Battle statics";
}
