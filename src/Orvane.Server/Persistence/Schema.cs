namespace Orvane.Server;

/// <summary>The tables. What is only ever read whole (a player, a run, an identity) is one JSON document.</summary>
static class Schema
{
    /// <summary>Append to change the schema; never edit a migration that has shipped.</summary>
    static readonly string[] Migrations =
    [
        """
            CREATE TABLE accounts (id TEXT PRIMARY KEY, player TEXT NOT NULL);
            CREATE TABLE devices (
                hash TEXT PRIMARY KEY,
                account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE
            );
            CREATE TABLE sessions (
                id TEXT PRIMARY KEY,
                account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                expires_at INTEGER NOT NULL
            );
            CREATE TABLE runs (
                id INTEGER PRIMARY KEY,
                seed INTEGER NOT NULL UNIQUE,
                account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                run TEXT NOT NULL
            );
            CREATE INDEX runs_by_account ON runs (account_id);
            CREATE TABLE identities (
                account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                identity TEXT NOT NULL
            );
            CREATE TABLE events (
                id INTEGER PRIMARY KEY,
                account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                event TEXT NOT NULL
            );
            CREATE INDEX events_by_account ON events (account_id);
            """,
        """
            CREATE TABLE ledger (changes INTEGER NOT NULL);
            INSERT INTO ledger VALUES (0);
            """,
        // Which refresh token of the session is the current one; each is good for one renewal.
        "ALTER TABLE sessions ADD COLUMN refresh_id TEXT NOT NULL DEFAULT '';",
        // Each transaction of the platform's store, credited once.
        """
            CREATE TABLE orders (
                transaction_id TEXT PRIMARY KEY,
                account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                sku TEXT NOT NULL,
                credited_at INTEGER NOT NULL
            );
            """,
        // The identity service's users, its refresh tokens and mailed tickets (each kept as a hash), the local
        // social identities, and which provider subject each game account is linked to.
        """
            CREATE TABLE identity_users (
                id TEXT PRIMARY KEY,
                email TEXT NOT NULL UNIQUE COLLATE NOCASE,
                user TEXT NOT NULL
            );
            CREATE TABLE identity_secrets (
                hash TEXT PRIMARY KEY,
                user_id TEXT NOT NULL REFERENCES identity_users ON DELETE CASCADE,
                kind TEXT NOT NULL,
                expires_at INTEGER NOT NULL
            );
            CREATE TABLE social_identities (
                provider TEXT NOT NULL,
                id TEXT NOT NULL,
                name TEXT NOT NULL,
                PRIMARY KEY (provider, id)
            );
            CREATE TABLE links (
                provider TEXT NOT NULL,
                subject TEXT NOT NULL,
                account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                PRIMARY KEY (provider, subject),
                UNIQUE (account_id, provider)
            );
            """,
        // The hashes of the devices whose account was deleted, so that such a device is told to start anew rather
        // than that its progress is lost.
        """
            CREATE TABLE closed_devices (hash TEXT PRIMARY KEY);
            """,
        // The maker accounts that a game account was linked to and has logged out of, which go with it when it is
        // deleted unless another game account has linked them since.
        """
            CREATE TABLE former_links (
                subject TEXT NOT NULL,
                account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                PRIMARY KEY (subject, account_id)
            );
            """,
        // Whether a server has the database open. It is kept in the file itself, beyond the reach of its log.
        "ALTER TABLE ledger ADD COLUMN open INTEGER NOT NULL DEFAULT 0;",
    ];

    public static int Version => Migrations.Length;

    /// <summary>SQLite checks its pages and indexes, but not the documents inside them.</summary>
    public static bool IsIntact(Sql sql) =>
        sql.Number("PRAGMA user_version") > 0
        && sql.Text("PRAGMA integrity_check") == "ok"
        && sql.Text("PRAGMA foreign_key_check") is null
        && sql.Number("SELECT count(*) FROM accounts WHERE NOT json_valid(player)") == 0;

    /// <summary>How many changes have been committed; 0 in a database that is older than the count.</summary>
    public static long ChangesIn(Sql sql) =>
        sql.Number("SELECT count(*) FROM sqlite_schema WHERE name = 'ledger'") == 0
            ? 0
            : sql.Number("SELECT changes FROM ledger") ?? 0;

    /// <summary>Whether the server that had the database open last was stopped before it could close it.</summary>
    public static bool WasLeftOpen(Sql sql) =>
        sql.Number("SELECT count(*) FROM pragma_table_info('ledger') WHERE name = 'open'") == 1
        && sql.Number("SELECT open FROM ledger") == 1;

    /// <summary>Gives the version that the database had.</summary>
    public static int Upgrade(Sql sql)
    {
        var found = (int)sql.Number("PRAGMA user_version")!;
        for (var version = found; version < Version; version++)
            sql.Run($"{Migrations[version]} PRAGMA user_version = {version + 1};");
        return found;
    }
}
