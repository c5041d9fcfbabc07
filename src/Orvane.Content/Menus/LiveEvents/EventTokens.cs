using Orvane.Content.Kit;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Menus;

/// <summary>The active events' tokens: each level key with the wallet's id of its token.</summary>
public static class EventTokens
{
    public static readonly (string LevelKey, string TokenId)[] All =
    [
        ("proteinld", "proteinld_token"),
        ("frostld", "frostld_token"),
    ];

    /// <summary>The event's own token picture, or the generic event token until it has one.</summary>
    public static Sprite Icon(string levelKey) =>
        Pictures.Has($"events/{levelKey}/token")
            ? Pictures.Get($"events/{levelKey}/token")
            : Pictures.Get("icons/event_token");

    /// <summary>Each token's picture, shown under the level key and under the token's id alike.</summary>
    public static IEnumerable<(string Name, Sprite Sprite)> Map() =>
        All.SelectMany(token =>
            new[] { (token.LevelKey, Icon(token.LevelKey)), (token.TokenId, Icon(token.LevelKey)) }
        );
}
