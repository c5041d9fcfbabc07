using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Server;

/// <summary>
/// Reads a stored document strictly. The serialiser on its own fills in whatever it cannot read, turns "12" into 12
/// and skips a text where a list belongs, so a damaged player would come back as a new one and be saved that way.
/// </summary>
static class StoredDocument
{
    /// <summary>
    /// Texts that have read back whole, by kind. A game reads the same player again and again between its changes, and
    /// the check costs several times the reading itself, so a text that has passed it is not checked again.
    /// </summary>
    static readonly (Type Kind, string Text)?[] Sound = new (Type, string)?[8];

    static readonly Lock Gate = new();
    static int _nextSound;

    /// <summary>
    /// Documents that still write as the text that they were read from, with that text, so that the next request that
    /// reads the same text takes the document rather than parsing it again: a player is parsed once per change. A
    /// document is lent from its reading to the end of its request, whose answer may still be reading it.
    /// </summary>
    static readonly (Type Kind, string Text, object Document)?[] Shelf = new (Type, string, object)?[8];

    static int _nextShelf;

    /// <summary>The documents that the request under way will put back on the shelf as it ends.</summary>
    static readonly AsyncLocal<List<(Type Kind, string Text, object Document)>?> Loans = new();

    /// <summary>
    /// Opens a request in which the documents read may come from the shelf, and those handed back go onto it as the
    /// request ends. Outside one, each reading parses its text.
    /// </summary>
    public static IDisposable Lending()
    {
        var loans = new List<(Type, string, object)>();
        Loans.Value = loans;
        return new EndOfLoans(loans);
    }

    /// <summary>Hands back a document that still writes as <paramref name="text"/>, the text it was read from.</summary>
    public static void HandBack<T>(string text, T document)
        where T : class => Loans.Value?.Add((typeof(T), text, document));

    /// <exception cref="DamagedDocumentException">The text does not hold a whole document of this kind.</exception>
    public static T Read<T>(string stored)
        where T : class
    {
        if (Loans.Value is not null && Take(typeof(T), stored) is T shelved)
            return shelved;
        try
        {
            if (IsKnownSound(typeof(T), stored))
                return Wire.Read<T>(stored)!;
            // A member that a later version added may be missing; one that is there must read back as it stands.
            if (Wire.Read<T>(stored) is { } document && Holds(Parse(Wire.Write(document)), Parse(stored)))
            {
                KeepSound(typeof(T), stored);
                return document;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            throw new DamagedDocumentException(typeof(T).Name, e);
        }
        throw new DamagedDocumentException(typeof(T).Name);
    }

    static object? Take(Type kind, string text)
    {
        lock (Gate)
            for (var i = 0; i < Shelf.Length; i++)
                if (Shelf[i] is { } shelved && shelved.Kind == kind && shelved.Text == text)
                {
                    Shelf[i] = null;
                    return shelved.Document;
                }
        return null;
    }

    sealed class EndOfLoans(List<(Type Kind, string Text, object Document)> loans) : IDisposable
    {
        public void Dispose()
        {
            if (Loans.Value == loans)
                Loans.Value = null;
            lock (Gate)
                foreach (var loan in loans)
                {
                    Shelf[_nextShelf] = loan;
                    _nextShelf = (_nextShelf + 1) % Shelf.Length;
                }
            loans.Clear();
        }
    }

    static bool IsKnownSound(Type kind, string text)
    {
        lock (Gate)
            foreach (var sound in Sound)
                if (sound is { } known && known.Kind == kind && known.Text == text)
                    return true;
        return false;
    }

    static void KeepSound(Type kind, string text)
    {
        lock (Gate)
        {
            Sound[_nextSound] = (kind, text);
            _nextSound = (_nextSound + 1) % Sound.Length;
        }
    }

    static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader);
    }

    /// <summary>Whether every member of <paramref name="part"/> is in <paramref name="whole"/>, with the same value.</summary>
    static bool Holds(JToken whole, JToken part) =>
        (whole, part) switch
        {
            (JObject wholeObject, JObject partObject) => partObject
                .Properties()
                .All(member => wholeObject.TryGetValue(member.Name, out var value) && Holds(value, member.Value)),
            (JArray wholeArray, JArray partArray) => wholeArray.Count == partArray.Count
                && wholeArray.Zip(partArray).All(pair => Holds(pair.First, pair.Second)),
            _ => JToken.DeepEquals(whole, part),
        };
}
