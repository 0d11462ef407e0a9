/*
 * Finds the source tree's content/text folder by climbing from the test output directory, once
 * when the type is initialised, and builds file paths under it.
 */
namespace Townpath.Game.Tests.Login;

/// <summary>The game's content/text files in the source tree.</summary>
internal static class ContentFiles
{
    public static string TextFolder { get; } = Find();

    public static string Path(string file) => System.IO.Path.Combine(TextFolder, file);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "src", "Townpath.Game", "content", "text");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        // Thrown from the static initialiser, so the caller sees it wrapped in a
        // TypeInitializationException.
        throw new DirectoryNotFoundException("src/Townpath.Game/content/text not found above the test output");
    }
}
