/*
 * Gives the generic event a concrete type that carries a DownloadProgressState.
 */
namespace Orvane.Data;

public sealed class DownloadProgressEvent : GameEventWithData<DownloadProgressState>;
