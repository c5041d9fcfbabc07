using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Orvane.Server;

/// <summary>
/// How many changes the database has confirmed to its callers, kept in a file of its own. A database that comes back
/// with fewer has lost what players were told was saved: its log was damaged or removed, or it was replaced.
/// </summary>
sealed class ConfirmedChanges(string path)
{
    public static string PathIn(string folder) => System.IO.Path.Combine(folder, "confirmed.json");

    public string Path => path;

    /// <summary>What the file holds to let a server go on with a database that has lost what it confirmed.</summary>
    public static string Nothing => Wire.Write(new Record(0, CheckOf(0)));

    /// <summary>What to tell whoever hosts the server when the database holds less than it confirmed.</summary>
    public string Remedy(string database) =>
        $"Restore the files {database}* and {path} from a backup, or, to go on with what is left, write {Nothing} "
        + $"into {path}";

    /// <returns>Null when there is none yet, as at the first start of a server that was installed before it kept one.</returns>
    /// <exception cref="ServerDataException">The file is damaged.</exception>
    public long? Read()
    {
        if (!File.Exists(path))
            return null;
        try
        {
            if (
                Wire.Read<Record>(File.ReadAllText(path)) is { Changes: >= 0 } record
                && record.Check == CheckOf(record.Changes)
            )
                return record.Changes;
        }
        catch (JsonException)
        {
            // Reported below, as any other damage.
        }
        throw new ServerDataException(
            path,
            "it is damaged, so nobody can tell whether the database beside it is whole; "
                + $"to go on with the database as it is, write {Nothing} into it"
        );
    }

    /// <summary>Takes the old count's place whole, before the caller answers, so that a kill cannot undo it.</summary>
    public void Write(long changes)
    {
        var draft = path + ".tmp";
        using (var file = new FileStream(draft, OwnerOnly.NewFile))
        {
            file.Write(Encoding.UTF8.GetBytes(Wire.Write(new Record(changes, CheckOf(changes)))));
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    static string CheckOf(long changes) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{changes}")))[..16];

    sealed record Record(long Changes, string Check);
}
