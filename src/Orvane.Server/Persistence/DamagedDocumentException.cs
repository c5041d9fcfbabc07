namespace Orvane.Server;

/// <summary>A stored document that cannot be read whole. It is left as it is, and the call that needed it fails.</summary>
sealed class DamagedDocumentException(string kind, Exception? cause = null)
    : Exception($"A stored {kind} document is damaged.", cause);
