namespace Townpath.App.Tests;

/// <summary>Tests that redirect the console or set environment variables of the process run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "console";
}
