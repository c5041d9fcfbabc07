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

        OwnerOnly.MakeFolder(options.DataFolder);
        // The keys are made after the database, so keys without a database mean that it has been lost.
        var wasInstalled = File.Exists(InstallationKeys.PathIn(options.DataFolder));
        _database = Database.Open(options.DataFolder, wasInstalled);
        try
        {
            Keys = InstallationKeys.LoadOrCreate(options.DataFolder);
            IdentityKeys = IdentityKeys.LoadOrCreate(options.DataFolder, options.Time);
        }
        catch
        {
            _database.Dispose();
            throw;
        }
        Tokens = new Tokens(Keys.TokenSecret, options.Time);
    }

    public ServerOptions Options { get; }
    public Catalog Catalog { get; }
    public InstallationKeys Keys { get; }
    public Tokens Tokens { get; }

    /// <summary>Signs the identity service's tokens, the maker accounts' and the local social sign-ins' alike.</summary>
    public IdentityKeys IdentityKeys { get; }

    /// <summary>Where the server answers, once it does; the root of the addresses that it hands out.</summary>
    public Uri? Address { get; set; }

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
