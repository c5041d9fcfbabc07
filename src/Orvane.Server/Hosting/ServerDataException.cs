namespace Orvane.Server;

/// <summary>
/// A file that the server needs cannot be used. The message is fit to show, and the file is left as it was.
/// </summary>
public sealed class ServerDataException(string path, string reason, Exception? inner = null)
    : Exception($"The server cannot use {path}: {reason.TrimEnd('.')}. The file has been left as it is.", inner);
