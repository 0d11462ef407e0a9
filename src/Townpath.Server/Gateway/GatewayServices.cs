using Townpath.Server.Accounts;
using Townpath.Server.Store;

namespace Townpath.Server.Gateway;

/// <summary>What the statement handlers work with. <see cref="Ranks"/> is null when other processes may write the store.</summary>
internal sealed record GatewayServices(
    IGameStore Store,
    ISessions Sessions,
    IVerifiedOpenIds OpenIds,
    AccountPasswords Passwords,
    LoginLimits Limits,
    ServerOptions Options,
    RankIndexes? Ranks);
