namespace Townpath.Platform.Accounts;

/// <summary>What the authorisation panel asks the player to allow.</summary>
public enum AuthorisationRequest
{
    /// <summary>The platform login with profile (name, open id, union id).</summary>
    Login,

    /// <summary>The second user login (object id).</summary>
    UserLogin,
}
