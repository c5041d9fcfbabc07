namespace Orvane.Protocol;

public sealed record StorageObjectId(string Collection, string Key, string UserId);

/// <summary>
/// Answered with an array of the <see cref="StorageObject"/>s that exist. Only their owner may read them.
/// </summary>
public sealed record StorageRead(IReadOnlyList<StorageObjectId> Ids);

/// <summary>The value is JSON text.</summary>
public sealed record StorageObject(string Collection, string Key, string UserId, string Value);
