namespace Townpath.Server.Store;

/// <summary>A named parameter of a store statement ("@name" in the SQL text).</summary>
internal readonly record struct SqlArg(string Name, object? Value);
