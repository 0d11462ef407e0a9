/*
 * Builds the SQL that RankPanels sends for places, counts and top lists.
 */
namespace Townpath.Game.core.ranking;

/// <summary>The ranking SQL texts (<paramref name="t"/> the table, <paramref name="z"/> the ranked column), sent with "&amp;zdz=all".</summary>
public static class RankQueries
{
    /// <summary>
    /// The id as second sort key gives players with equal values distinct, repeatable ranks.
    /// </summary>
    public static string RankOver(string t, string z) =>
        "SELECT id, " + z + ", ROW_NUMBER() OVER (ORDER BY " + z + " DESC, id) AS ranking FROM " + t + " WHERE " + z + " > 0 ";

    /// <summary>
    /// Uses the same filter as RankOver, so a percentage compares the rank with the players it was
    /// numbered among.
    /// </summary>
    public static string CountOver(string t, string z) => "select count(id) from " + t + " WHERE " + z + " > 0 ";

    public static string RankByScore(string t) => "SELECT id, score, ROW_NUMBER() OVER (ORDER BY score DESC, id) AS ranking FROM " + t;

    /// <summary>
    /// RankPanels looks the result up under "count(id)", so this spelling must match there.
    /// </summary>
    public static string Count(string t) => "select count(id) from " + t;

    /// <summary>
    /// The inner join supplies the player's name and drops rows without a user.
    /// </summary>
    public static string TopByScore(string t) => "SELECT * FROM " + t + " INNER JOIN user ON " + t + ".id=user.id ORDER BY `score` DESC LIMIT 0,100";

    public static string TopOver(string t, string z) =>
        "SELECT * FROM " + t + " INNER JOIN user ON " + t + ".id=user.id  WHERE " + z + "> 0 ORDER BY " + z + " DESC LIMIT 0,100";
}
