namespace Townpath.Server.Store;

/// <summary>The store could not run a statement (connection, lock timeout, disk, constraint).</summary>
internal sealed class StoreException(string message, Exception inner) : Exception(message, inner);
