namespace RailHaul.Game.Tests;

/// <summary>Tests that touch the game's static hooks and containers run one at a time.</summary>
[CollectionDefinition("Statics", DisableParallelization = true)]
public sealed class StaticsCollection
{
}
