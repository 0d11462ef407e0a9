namespace Townpath.Engine.Testing;

/// <summary>An error was logged in strict mode that the test did not declare with <see cref="MemoryLog.ExpectError"/>.</summary>
public sealed class UnexpectedErrorException(string message) : Exception("undeclared error logged: " + message);
