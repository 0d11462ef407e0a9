using System.Text.Json.Serialization;

namespace Townpath.Contract;

/// <summary>"login": a bearer token and its lifetime in seconds.</summary>
public sealed record TokenReply(
    [property: JsonPropertyName("access_token")] string AccessToken,
    [property: JsonPropertyName("expires_in")] long ExpiresIn);

/// <summary>"token": the bearer token is still accepted.</summary>
public sealed record ValidReply([property: JsonPropertyName("valid")] bool Valid);

/// <summary>"profile": the platform profile of the token's player.</summary>
public sealed record ProfileReply(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("open_id")] string OpenId,
    [property: JsonPropertyName("union_id")] string UnionId);

/// <summary>"user": the second user login's object id and name.</summary>
public sealed record UserReply(
    [property: JsonPropertyName("object_id")] string ObjectId,
    [property: JsonPropertyName("name")] string Name);

/// <summary>"playtime/start": the play-time control's result code, its message and the player's age range.</summary>
public sealed record PlayTimeReply(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("age_range")] int AgeRange);

/// <summary>The body of every answer other than 2xx.</summary>
public sealed record ErrorReply(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("message")] string Message);
