using Microsoft.Data.Sqlite;

namespace Orvane.Server;

/// <summary>
/// The SQLite file. Transactions take turns on one connection, so simultaneous calls cannot interleave.
/// </summary>
sealed class Database(SqliteConnection connection) : IDisposable
{
    readonly Lock _turn = new();

    public static string PathIn(string folder) => Path.Combine(folder, "orvane.db");

    public static Database Open(string folder)
    {
        var path = PathIn(folder);
        var connection = ConnectionTo(path);
        try
        {
            if (!File.Exists(path))
                Create(path);
            // SQLite would take an empty file for a new database, and throw its log away.
            if (new FileInfo(path).Length == 0)
                throw new ServerDataException(path, "the database is empty");

            connection.Open();
            var sql = new Sql(connection);
            if (!Schema.IsIntact(sql))
                throw new ServerDataException(path, "the database is damaged");
            if (sql.Number("PRAGMA user_version") > Schema.Version)
                throw new ServerDataException(path, "it was written by a newer version of the server");

            sql.Run("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL; PRAGMA foreign_keys = ON");
            var database = new Database(connection);
            database.Transact(Schema.Upgrade);
            return database;
        }
        catch (Exception e)
        {
            connection.Dispose();
            if (e is SqliteException)
                throw new ServerDataException(path, e.Message, e);
            throw;
        }
    }

    public T Transact<T>(Func<Sql, T> work)
    {
        lock (_turn)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Sql(connection));
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (_turn)
            connection.Dispose();
    }

    static SqliteConnection ConnectionTo(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);

    /// <summary>The file appears with its tables or not at all, so one without them has been damaged.</summary>
    static void Create(string path)
    {
        var draft = path + ".tmp";
        File.Delete(draft);
        using (var connection = ConnectionTo(draft))
        {
            connection.Open();
            var sql = new Sql(connection);
            sql.Run("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
            Schema.Upgrade(sql);
        }
        File.Move(draft, path);
    }
}
