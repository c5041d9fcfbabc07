namespace Orvane.Server;

/// <summary>
/// Mails that the identity service sends are written as text files to a folder of the data folder, one per mail,
/// where the player reads them and follows their links.
/// </summary>
static class Outbox
{
    public const string FolderName = "outbox";

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static void Send(Call call, string to, string subject, string body)
    {
        var folder = FolderIn(call.Services.Options.DataFolder);
        OwnerOnly.MakeFolder(folder);
        var name = $"{call.Moment:yyyyMMdd'T'HHmmss}-{Guid.NewGuid():N}.eml";
        using var writer = new StreamWriter(Path.Combine(folder, name), OwnerOnly.NewFile);
        writer.Write($"To: {to}\r\nSubject: {subject}\r\nDate: {call.Moment:R}\r\n\r\n{body}\r\n");
    }
}
