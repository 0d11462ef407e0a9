/*
 * Runs GameApp.RunAsync inside the test process with bad arguments, then checks the returned exit
 * code and the text written to standard error. Run swaps Console.Error, which the whole process
 * shares, so the class sits in the console collection, where parallel running is off.
 */
namespace Townpath.App.Tests;

/// <summary>Bad command-line input stops the game before it opens a window or starts a server.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class CommandLineTests
{
    /// <summary>
    /// "Login" is refused although "login" is a listed scene, so scene names are matched by case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "nowhere" }, "unknown scene \"nowhere\"")]
    [InlineData(new[] { "--scene", "Login" }, "unknown scene \"Login\"")]
    [InlineData(new[] { "--frames", "ten" }, "options:")]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    public async Task BadInputExitsNonZeroAndSaysWhy(string[] args, string expected)
    {
        var (code, errors) = await Run(args);

        Assert.NotEqual(0, code);
        Assert.Contains(expected, errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnUnknownSceneListsEveryScene()
    {
        var (_, errors) = await Run(["--scene", "nowhere"]);

        Assert.All(["start", "login", "levelpick", "new canvas level", "thing"], name => Assert.Contains($"\"{name}\"", errors, StringComparison.Ordinal));
    }

    private static async Task<(int Code, string Errors)> Run(string[] args)
    {
        var previous = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        // Tuple elements are evaluated left to right, so the captured text is read only after the
        // awaited run has ended.
        try { return (await GameApp.RunAsync(args), captured.ToString()); }
        finally { Console.SetError(previous); }
    }
}
