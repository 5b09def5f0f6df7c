namespace VlogClicker.Tests.Support;

/// <summary>Tests that start a game share process-wide statics, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
