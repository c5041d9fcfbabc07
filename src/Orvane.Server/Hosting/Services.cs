namespace Orvane.Server;

/// <summary>What all calls of one running server share.</summary>
sealed class Services : IDisposable
{
    readonly Database _database;

    public Services(ServerOptions options)
    {
        Options = options;
        Catalog = options.Catalog ?? Catalog.Shipped;
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();

        Directory.CreateDirectory(options.DataFolder);
        Keys = InstallationKeys.LoadOrCreate(options.DataFolder);
        Tokens = new Tokens(Keys.TokenSecret, options.Time);
        _database = Database.Open(options.DataFolder);
    }

    public ServerOptions Options { get; }
    public Catalog Catalog { get; }
    public InstallationKeys Keys { get; }
    public Tokens Tokens { get; }

    /// <summary>Only for use inside a transaction, which keeps other threads out.</summary>
    public Random Random { get; }

    /// <summary>Runs one call as one transaction: if it throws, nothing has changed.</summary>
    public T Transact<T>(Func<Call, T> work) =>
        _database.Transact(sql =>
        {
            var call = new Call(this, sql);
            var result = work(call);
            call.SaveChanges();
            return result;
        });

    public void Dispose() => _database.Dispose();
}
