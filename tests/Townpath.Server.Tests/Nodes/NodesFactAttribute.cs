namespace Townpath.Server.Tests.Nodes;

/// <summary>A test of several server nodes: it runs when the test script gave it a MariaDB and a Redis, and is skipped otherwise.</summary>
public sealed class NodesFactAttribute : FactAttribute
{
    public const string RedisVariable = "TOWNPATH_TEST_REDIS";

    public NodesFactAttribute()
    {
        if (Redis is null || TestServer.MySqlAdmin is null)
        {
            Skip = $"needs a MariaDB (TOWNPATH_TEST_MYSQL) and a Redis ({RedisVariable}): run tests/nodes.sh";
        }
    }

    public static string? Redis => Environment.GetEnvironmentVariable(RedisVariable) is { Length: > 0 } r ? r : null;
}
