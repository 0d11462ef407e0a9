namespace Townpath.Server.Accounts;

/// <summary>The session cookie: HttpOnly, SameSite=Strict, path "/".</summary>
internal static class SessionCookie
{
    public const string Name = "townpath_session";

    public static string? Read(HttpContext context) => context.Request.Cookies[Name];

    public static void Write(HttpContext context, Session session) =>
        context.Response.Cookies.Append(Name, session.Id, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Strict,
            Path = "/",
            Secure = context.Request.IsHttps,
            IsEssential = true,
        });
}
