namespace Greyacre.Content.Tests.Support;

/// <summary>
/// Tests that count the bytes a frame allocates run once every other test has finished: the
/// collections that neighbours set off shift a thread's count by the unused part of its buffer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone in the process";
}
