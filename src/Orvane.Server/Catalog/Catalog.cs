using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Server;

/// <summary>
/// Every number and list that the rules work from. The shipped one is the JSON in ServerData/catalog.
/// </summary>
public sealed record Catalog
{
    static readonly Lazy<Catalog> LazyShipped = new(() => Load(Path.Combine(ShippedData, "catalog")));

    public static Catalog Shipped => LazyShipped.Value;

    internal static string ShippedData => Path.Combine(AppContext.BaseDirectory, "ServerData");

    public required EconomyCatalog Economy { get; init; }
    public required RunRules Runs { get; init; }
    public required LairCatalog Lair { get; init; }
    public required LairRules LairRules { get; init; }
    public required SeasonCatalog Season { get; init; }
    public required EventCatalog Events { get; init; }

    /// <summary>The news of the day, in the order in which they are told.</summary>
    public required IReadOnlyList<NewsItem> News { get; init; }

    /// <summary>The live-operations flags, by name.</summary>
    public required IReadOnlyDictionary<string, string> Flags { get; init; }

    /// <summary>Messages that every player receives once.</summary>
    public required IReadOnlyList<InboxMessage> Inbox { get; init; }

    /// <summary>Reads a folder laid out as ServerData/catalog, with the shipped lair.</summary>
    public static Catalog Load(string folder) =>
        new()
        {
            Economy = Read<EconomyCatalog>(folder, "economy.json"),
            Runs = Read<RunRules>(folder, "runs.json"),
            Lair = LairCatalog.Shipped,
            LairRules = Read<LairRules>(folder, "lair-rules.json"),
            Season = Read<SeasonCatalog>(folder, "season.json"),
            Events = Read<EventCatalog>(folder, "events.json"),
            News = Read<List<NewsItem>>(folder, "news.json"),
            Flags = ReadTexts(folder, "flags.json"),
            Inbox =
            [
                .. ReadTexts(folder, "inbox.json").Select(message => new InboxMessage(message.Key, message.Value)),
            ],
        };

    /// <summary>Texts by name. Those that hold JSON are written in the file as JSON, not as quoted text.</summary>
    static Dictionary<string, string> ReadTexts(string folder, string file) =>
        Read<JObject>(folder, file)
            .Properties()
            .ToDictionary(
                entry => entry.Name,
                entry =>
                    entry.Value.Type == JTokenType.String ? (string)entry.Value! : entry.Value.ToString(Formatting.None)
            );

    static T Read<T>(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        try
        {
            var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path), strict)
                ?? throw new ServerDataException(path, "it is empty");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new ServerDataException(path, e.Message, e);
        }
    }
}
