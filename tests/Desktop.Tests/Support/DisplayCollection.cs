namespace Greyacre.Desktop.Tests.Support;

/// <summary>
/// The window tests share one virtual display and run one after another, so that no test
/// class stops a server another one is drawing on.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Virtual display";
}
