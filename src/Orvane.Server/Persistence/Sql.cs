using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Orvane.Server;

/// <summary>Statements on the open connection. Values are always bound, as ?1, ?2 and so on.</summary>
sealed class Sql(SqliteConnection connection)
{
    /// <summary>Gives the number of rows changed.</summary>
    public int Run(string statement, params object[] values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of every row.</summary>
    public List<string> Texts(string query, params object[] values)
    {
        using var command = Prepare(query, values);
        using var reader = command.ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
            texts.Add(reader.GetString(0));
        return texts;
    }

    public string? Text(string query, params object[] values) => Scalar(query, values) as string;

    public long? Number(string query, params object[] values) => Scalar(query, values) as long?;

    /// <summary>Deletes all but an account's newest rows from a table that has the columns id and account_id.</summary>
    public void KeepNewest([ConstantExpected] string table, string accountId, int count) =>
        Run(
            $"""
            DELETE FROM {table} WHERE account_id = ?1
            AND id <= (SELECT id FROM {table} WHERE account_id = ?1 ORDER BY id DESC LIMIT 1 OFFSET ?2)
            """,
            accountId,
            count
        );

    object? Scalar(string query, object[] values)
    {
        using var command = Prepare(query, values);
        return command.ExecuteScalar();
    }

    SqliteCommand Prepare(string text, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", values[i]);
        return command;
    }
}
