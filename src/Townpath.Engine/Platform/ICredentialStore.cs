namespace Townpath.Engine.Platform;

/// <summary>Protected storage for secrets (never the plain settings file).</summary>
public interface ICredentialStore
{
    string? Get(string key);
    void Set(string key, string value);
    void Delete(string key);
}
