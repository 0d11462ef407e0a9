using System.Globalization;
using Townpath.Contract;

namespace Townpath.Game.core.gateway;

/// <summary>The SQL texts and request URLs of the gateway builders, exactly as the server's catalogue expects them.</summary>
public static class SqlTexts
{
    public const string Script = GatewayProtocol.ScriptPath;
    public const string QuerySuffix = GatewayProtocol.AllColumnsSuffix;
    public const string EscapedSuffix = GatewayProtocol.EscapedSuffix;

    /// <summary>A string literal's content: each backslash and single quote preceded by a backslash.</summary>
    public static string Literal(string value) => value.Replace("\\", "\\\\").Replace("'", "\\'");

    public static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    public static string Select(string table, int id) => "SELECT* FROM `" + table + "` WHERE  id = '" + Id(id) + "'";

    public static string Update(string table, string column, string value, int id) =>
        "update " + table + " set " + column + " ='" + Literal(value) + "' WHERE `id` = " + Id(id) + ";";

    public static string Update(string table, (string column, string value) t1, (string column, string value) t2, int id) =>
        "update " + table + " set " + t1.column + " ='" + Literal(t1.value) + "'," + t2.column + " ='" + Literal(t2.value) +
        "' WHERE `id` = " + Id(id) + ";";

    public static string Insert(string table, string column, string value, int id) =>
        "insert into `" + table + "`(id," + column + ") values(" + Id(id) + ",'" + Literal(value) + "')";

    /// <summary>Gateway address, the script, "?sql=", the encoded SQL text, then the suffix.</summary>
    public static string Url(string gatewayAddress, string sql, string suffix) =>
        gatewayAddress.TrimEnd('/') + Script + "?" + GatewayProtocol.SqlKey + "=" + QueryEncoding.EncodeQueryValue(sql) + suffix;
}
