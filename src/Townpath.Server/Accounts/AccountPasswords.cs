using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Townpath.Server.Accounts;

/// <summary>Salted PBKDF2 password hashes in the format of ASP.NET Core Identity's password hasher.</summary>
internal sealed class AccountPasswords(int iterations)
{
    private static readonly object Owner = new();

    private readonly PasswordHasher<object> _hasher = new(Options.Create(new PasswordHasherOptions
    {
        CompatibilityMode = PasswordHasherCompatibilityMode.IdentityV3,
        IterationCount = iterations,
    }));

    private long _verifications;

    /// <summary>Password checks run so far (the costly step the login limits bound).</summary>
    public long Verifications => Interlocked.Read(ref _verifications);

    public string Hash(string password) => _hasher.HashPassword(Owner, password);

    public bool Verify(string hash, string password)
    {
        Interlocked.Increment(ref _verifications);
        if (string.IsNullOrEmpty(hash))
        {
            return false;
        }

        try
        {
            return _hasher.VerifyHashedPassword(Owner, hash, password) != PasswordVerificationResult.Failed;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
