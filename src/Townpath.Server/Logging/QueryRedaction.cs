using System.Text.RegularExpressions;

namespace Townpath.Server.Logging;

/// <summary>
/// Keeps query strings out of the log: the gateway's query carries SQL texts with passwords. Every logging
/// provider of the host is wrapped so that whatever logs a request address (hosting, routing, Kestrel, at any
/// level) hands over the text with its query removed.
/// </summary>
internal static partial class QueryRedaction
{
    public const string Removed = "?[query removed]";

    /// <summary>Wraps the logging providers registered so far.</summary>
    public static void WrapProviders(IServiceCollection services)
    {
        var registered = services.Where(d => d.ServiceType == typeof(ILoggerProvider)).ToList();
        foreach (var descriptor in registered)
        {
            services.Remove(descriptor);
            services.AddSingleton<ILoggerProvider>(sp => new RedactingLoggerProvider(Create(sp, descriptor)));
        }
    }

    /// <summary><paramref name="text"/> with every "?" that follows an address part and the query after it replaced.</summary>
    public static string Apply(string text) =>
        text.Contains('?', StringComparison.Ordinal) ? QueryPattern().Replace(text, Removed) : text;

    private static ILoggerProvider Create(IServiceProvider sp, ServiceDescriptor d) =>
        (ILoggerProvider)(d.ImplementationInstance ?? d.ImplementationFactory?.Invoke(sp)
            ?? ActivatorUtilities.CreateInstance(sp, d.ImplementationType!));

    [GeneratedRegex(@"(?<=[\w/.\-%])\?[^\s'""<>]+")]
    private static partial Regex QueryPattern();
}
