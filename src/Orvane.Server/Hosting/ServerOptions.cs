namespace Orvane.Server;

/// <summary>
/// How one instance of the services is set up. Everything but the data folder defaults to what is shipped.
/// </summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database and the installation's keys; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes run seeds and pack contents repeatable.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Replaces the shipped catalogue, usually as <c>Catalog.Shipped with { ... }</c>.</summary>
    public Catalog? Catalog { get; init; }

    /// <summary>Laid over the catalogue's flags, by name; a null value removes the flag.</summary>
    public IReadOnlyDictionary<string, string?> Flags { get; init; } = new Dictionary<string, string?>();

    /// <summary>Served in place of the content network's own health document.</summary>
    public string? HealthDocument { get; init; }

    /// <summary>Replaces the catalogue's messages to every player.</summary>
    public IReadOnlyList<InboxMessage>? Inbox { get; init; }

    /// <summary>Replaces the folder of the content network's files.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Told, on a server thread, of each failure that is the server's own fault.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>Told, on a server thread, of each run whose report could not be true, and of what was paid instead.</summary>
    public Action<string> OnImplausibleReport { get; init; } = Console.Error.WriteLine;
}
