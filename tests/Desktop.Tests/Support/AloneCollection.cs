namespace Greyacre.Desktop.Tests.Support;

/// <summary>
/// Tests that judge the test process's own resident memory run once every other test has
/// finished, so that no neighbour's allocations count as their growth.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone in the process";
}
