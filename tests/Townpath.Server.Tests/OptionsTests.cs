using MySqlConnector;

namespace Townpath.Server.Tests;

/// <summary>The standalone program's command line: where the MySQL password comes from.</summary>
public sealed class OptionsTests
{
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
}
