/*
 * Holds a player's properties and inbox states as one JSON document per account. Load reads it, or
 * starts from an empty object, and gives call.Track the callback that writes the text back.
 * Sign-in, Inbox and ComputedProperties all work on this object through call.Identity.
 */
namespace Orvane.Server;

/// <summary>What live operations know of a player.</summary>
sealed class Identity
{
    const int MostProperties = 200;
    const int LongestText = 1024;

    public PropertySets Properties { get; set; } = new([], [], []);

    /// <summary>What the player has done with each inbox message, by its id.</summary>
    public Dictionary<string, MessageState> Messages { get; } = [];

    public static Identity Load(Call call) =>
        call.Track<Identity>(
            call.Sql.Text("SELECT identity FROM identities WHERE account_id = ?1", call.UserId) ?? "{}",
            text => call.Sql.Run("INSERT OR REPLACE INTO identities VALUES (?1, ?2)", call.UserId, text)
        );

    public void Merge(Dictionary<string, string>? defaults, Dictionary<string, string>? custom)
    {
        MergeInto(Properties.Default, defaults);
        MergeInto(Properties.Custom, custom);
    }

    static void MergeInto(Dictionary<string, string> stored, Dictionary<string, string>? changes)
    {
        foreach (var (key, value) in changes ?? [])
        {
            // A null value passes, as comparing a null length gives false, and is stored as empty
            // text.
            if (key.Length > LongestText || value?.Length > LongestText)
                throw Refusal.Invalid($"A property's key and value have at most {LongestText} characters.");
            stored[key] = value ?? "";
        }

        // Counted after merging, so overwritten keys count once: 190 stored and 20 changes, 15 of
        // them to known keys, make 195 and pass.
        if (stored.Count > MostProperties)
            throw Refusal.Invalid($"An identity has at most {MostProperties} properties of a kind.");
    }
}

/// <summary>
/// A time of 0 means not yet, so the defaults describe an untouched message.
/// </summary>
sealed record MessageState(long ReadAt = 0, long ConsumedAt = 0, bool IsDeleted = false);
