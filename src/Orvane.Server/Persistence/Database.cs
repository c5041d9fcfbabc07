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
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString
        );
        try
        {
            connection.Open();
            var sql = new Sql(connection);
            if (sql.Text("PRAGMA quick_check") != "ok")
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
}
