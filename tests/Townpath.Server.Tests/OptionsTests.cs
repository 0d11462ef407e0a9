/*
 * Checks how ServerOptions.FromArgs turns a command line into options, above all which source of a
 * password wins. The environment is passed in as a lookup function, so the tests never change the
 * variables of the process. Results are read back through the MySQL and Redis client libraries'
 * own parsers, so the tests do not depend on how the strings are laid out.
 */
using MySqlConnector;

namespace Townpath.Server.Tests;

/// <summary>The standalone program's command line: where the MySQL and Redis passwords come from, what --redis needs.</summary>
public sealed class OptionsTests
{
    /// <summary>
    /// The order is file, then connection string, then environment. The file's trailing line break,
    /// \n or \r\n, is not part of the password, and with no source at all the password reads as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("Server=db;User ID=u;Password=inline", null, "fromenv", "inline")]
    [InlineData("Server=db;User ID=u", null, "fromenv", "fromenv")]
    [InlineData("Server=db;User ID=u", "fromfile\n", "fromenv", "fromfile")]
    [InlineData("Server=db;User ID=u;Password=inline", "fromfile\r\n", null, "fromfile")]
    [InlineData("Server=db;User ID=u", null, null, "")]
    public void TheMySqlPasswordComesFromTheConnectionStringAFileOrTheEnvironment(string cs, string? file, string? env, string expected)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, file ?? "");
            // The file exists in every case, but its path is passed only when the case has file
            // content. The unknown --urls pair must come back untouched in rest.
            string[] args = file is null ? ["--db", "mysql", "--mysql", cs, "--urls", "x"] : ["--db", "mysql", "--mysql", cs, "--mysql-password-file", path, "--urls", "x"];
            var (options, rest) = ServerOptions.FromArgs(args, name => name == ServerOptions.MySqlPasswordVariable ? env : null);
            Assert.Equal(expected, new MySqlConnectionStringBuilder(options.MySqlConnectionString!).Password);
            Assert.Equal(["--urls", "x"], rest);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// A password inside the configuration beats the environment; with neither it stays null, not
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:6379", "fromenv", "fromenv")]
    [InlineData("127.0.0.1:6379,password=inline", "fromenv", "inline")]
    [InlineData("127.0.0.1:6379", null, null)]
    public void TheRedisPasswordComesFromTheConfigurationOrTheEnvironment(string redis, string? env, string? expected)
    {
        var (options, _) = ServerOptions.FromArgs(["--db", "mysql", "--mysql", "Server=db", "--redis", redis],
            name => name == ServerOptions.RedisPasswordVariable ? env : null);
        Assert.Equal(expected, StackExchange.Redis.ConfigurationOptions.Parse(options.Redis!).Password);
    }

    /// <summary>
    /// The first case gives Redis without a MySQL store, the second a Redis configuration holding a
    /// password but no endpoint. Assert.Throws accepts only ArgumentException itself, not a type
    /// derived from it.
    /// </summary>
    [Theory]
    [InlineData("--redis", "127.0.0.1:6379")]
    [InlineData("--db", "mysql", "--mysql", "Server=db", "--redis", ",password=x")]
    public void SeveralNodesNeedAMySqlStoreAndARedisAddress(params string[] args) =>
        Assert.Throws<ArgumentException>(() => ServerOptions.FromArgs(args, _ => null));
}
