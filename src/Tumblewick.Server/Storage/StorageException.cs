namespace Tumblewick.Server.Storage;

/// <summary>The database cannot be used; the message names it and says why, in one line.</summary>
internal sealed class StorageException(string message, Exception? inner = null) : Exception(message, inner);
