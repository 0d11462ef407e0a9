namespace Townpath.WindowTests;

/// <summary>All window tests share one window (raylib allows one per process) and run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
