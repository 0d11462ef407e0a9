using System.Text.Json.Serialization;

namespace Townpath.Contract;

/// <summary>Source-generated JSON of the account replies, for the server that writes and the client that reads them.</summary>
[JsonSerializable(typeof(TokenReply))]
[JsonSerializable(typeof(ValidReply))]
[JsonSerializable(typeof(ProfileReply))]
[JsonSerializable(typeof(UserReply))]
[JsonSerializable(typeof(PlayTimeReply))]
[JsonSerializable(typeof(ErrorReply))]
[JsonSourceGenerationOptions(RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true)]
public sealed partial class AccountJson : JsonSerializerContext;
