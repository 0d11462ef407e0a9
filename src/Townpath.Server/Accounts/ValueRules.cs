using Townpath.Contract;

namespace Townpath.Server.Accounts;

/// <summary>
/// Values that can be stored and read back through the reply format unchanged (<see cref="GatewayProtocol.IsReplySafe"/>)
/// and that hold no NUL or other control character.
/// </summary>
internal static class ValueRules
{
    public static bool IsReplySafe(string value) => GatewayProtocol.IsReplySafe(value) && !value.Any(char.IsControl);
}
