namespace Townpath.Server.Gateway;

/// <summary>Kinds of lexical tokens of the MySQL dialect subset the gateway accepts.</summary>
internal enum TokenKind
{
    Keyword,
    Identifier,
    String,
    Integer,
    Symbol,
}
