namespace Townpath.Contract;

/// <summary>The SQL gateway's wire form, as client and server both speak it.</summary>
public static class GatewayProtocol
{
    /// <summary>Path of the gateway script on the game server.</summary>
    public const string ScriptPath = "/php/aas.php";

    /// <summary>Query key that carries the SQL text.</summary>
    public const string SqlKey = "sql";

    /// <summary>Account of a development server (and of a directly started scene).</summary>
    public const long DevelopmentAccountId = 32721215;
}
