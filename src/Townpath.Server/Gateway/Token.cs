namespace Townpath.Server.Gateway;

/// <summary>
/// One token. Keywords carry their upper-case text, identifiers their unquoted text,
/// strings their unescaped value, integers their digits, symbols the operator text.
/// </summary>
internal readonly record struct Token(TokenKind Kind, string Text);
