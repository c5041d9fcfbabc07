/*
 * Reads the mails that the server leaves as files in its outbox folder, afresh at each call, and
 * picks the links out by pattern.
 */
using System.Text.RegularExpressions;

namespace Orvane.Testing;

public sealed partial class GameDriver
{
    /// <summary>The links in the server's mails to an address, oldest first, that lead to the page.</summary>
    public IReadOnlyList<string> MailedLinks(string address, string page)
    {
        var outbox = Path.Combine(_serverOptions.DataFolder, "outbox");
        // Without the folder, GetFiles would throw.
        if (!Directory.Exists(outbox))
            return [];
        // Age is judged by file name alone, so names must sort by time. The line break after the
        // address keeps out longer addresses that begin alike.
        return
        [
            .. Directory
                .GetFiles(outbox)
                .Order()
                .Select(File.ReadAllText)
                .Where(mail => mail.StartsWith($"To: {address}\r\n"))
                .SelectMany(mail => Link().Matches(mail).Select(match => match.Value))
                .Where(link => link.Contains(page)),
        ];
    }

    /// <summary>
    /// A match ends only at whitespace.
    /// </summary>
    [GeneratedRegex(@"https?://\S+")]
    private static partial Regex Link();
}
