namespace Orvane.Server;

/// <summary>
/// One request inside its transaction. The documents that it loads are written back when it succeeds.
/// </summary>
sealed class Call(Services services, Sql sql)
{
    readonly List<Action> _saves = [];
    string? _userId;
    Player? _player;
    Identity? _identity;

    public Services Services => services;
    public Catalog Catalog => services.Catalog;
    public Sql Sql => sql;

    /// <summary>The moment of the call; the same throughout it.</summary>
    public DateTimeOffset Moment { get; } = services.Options.Time.GetUtcNow();

    /// <summary>Unix seconds.</summary>
    public long Now => Moment.ToUnixTimeSeconds();

    public string UserId => _userId ?? throw new InvalidOperationException("Nobody is signed in on this route.");
    public Player Player => _player ??= AccountStore.LoadPlayer(this);
    public Identity Identity => _identity ??= Identity.Load(this);

    public Call ActAs(string userId)
    {
        _userId = userId;
        return this;
    }

    /// <summary>
    /// Reads a stored document, and hands its new text to <paramref name="save"/> if the call changes it.
    /// </summary>
    /// <exception cref="DamagedDocumentException">The text does not hold a whole document of this kind.</exception>
    public T Track<T>(string stored, Action<string> save)
        where T : class
    {
        var document = StoredDocument.Read<T>(stored);
        _saves.Add(() =>
        {
            if (Wire.WritesAs(document, stored))
                StoredDocument.HandBack(stored, document);
            else
                save(Wire.Write(document));
        });
        return document;
    }

    public void SaveChanges() => _saves.ForEach(save => save());
}
