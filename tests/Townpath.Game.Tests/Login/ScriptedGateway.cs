using Townpath.Game.core.login;

namespace Townpath.Game.Tests.Login;

/// <summary>A gateway that answers from a function and records what it was sent.</summary>
internal sealed class ScriptedGateway(Func<string, LoginReply> answer) : ILoginGateway
{
    public List<string> Sent { get; } = new();

    public LoginReply Query(string sql)
    {
        Sent.Add(sql);
        return answer(sql);
    }
}
