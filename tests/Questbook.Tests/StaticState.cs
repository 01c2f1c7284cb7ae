namespace Questbook.Tests;

/// <summary>
/// Tests that read or write the program's static state (the shared store, the screen, the
/// platform identity, the banner height) join this collection so they never run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticState
{
    public const string Name = "Static state";
}
