/*
 * Loads the HTML from the assembly once, when Map runs, and serves that same string to every
 * request, so a missing resource fails at mapping and not on a request.
 */
namespace Townpath.Server;

/// <summary>GET "/game/tuvo/ys.html": the privacy policy page (Chinese, UTF-8), shipped inside the assembly from wwwroot.</summary>
internal static class PrivacyPage
{
    public const string Path = "/game/tuvo/ys.html";

    public static void Map(IEndpointRouteBuilder app)
    {
        var html = Load();
        app.MapGet(Path, () => Results.Text(html, "text/html; charset=utf-8"));
    }

    private static string Load()
    {
        var assembly = typeof(PrivacyPage).Assembly;
        // Backslashes become slashes before the suffix match; Single throws unless exactly one
        // resource matches.
        var name = assembly.GetManifestResourceNames().Single(n => n.Replace('\\', '/').EndsWith("game/tuvo/ys.html", StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
