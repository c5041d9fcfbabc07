using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

public static class RewardPictures
{
    /// <summary>The picture of each currency and plain reward, by its id on the server.</summary>
    public static CurrencyMapData Currencies =>
        World.Once(static () =>
        {
            var pictures = new CurrencyMapData
            {
                _map =
                [
                    ("vaduvazid", Icons.Coin),
                    ("dust", Pictures.Get("icons/dust")),
                    ("revive_token", Pictures.Get("icons/revive_token")),
                    ("dere_rade_xp", Pictures.Get("icons/pass_xp")),
                    ("bpXp", Pictures.Get("icons/pass_xp")),
                    ("event_xp", Pictures.Get("icons/event_xp")),
                    ("active_token", Pictures.Get("icons/event_token")),
                    ("BattlePass", Pictures.Get("icons/pass")),
                    ("no_ads", Pictures.Get("icons/no_ads")),
                    ("vorgpack_small", Filling(Pictures.Get(PackPictures.Pack(CardPackTypes.Small)))),
                    ("vorgpack_medium", Filling(Pictures.Get(PackPictures.Pack(CardPackTypes.Medium)))),
                    ("vorgpack_large", Filling(Pictures.Get(PackPictures.Pack(CardPackTypes.Large)))),
                    .. EventTokens.Map(),
                ],
            };
            // Ready for the templates that take a currency's picture as they are built.
            pictures.Initialize();
            // The packs are drawn from their own textures, not the atlas, and the pass shows them as it opens.
            foreach (var size in (CardPackTypes[])[CardPackTypes.Small, CardPackTypes.Medium, CardPackTypes.Large])
                RasterStock.HandOverAhead(Pictures.Get(PackPictures.Pack(size)).Texture);
            return pictures;
        });

    /// <summary>The currencies, tokens and points among the named rewards, which are told by their count.</summary>
    public static IReadOnlySet<string> Counted =>
        World.Once(static () =>
        {
            var counted = new HashSet<string>
            {
                "vaduvazid",
                "dust",
                "revive_token",
                "dere_rade_xp",
                "bpXp",
                "event_xp",
                "active_token",
            };
            foreach (var (_, tokenId) in EventTokens.All)
                counted.Add(tokenId);
            return (IReadOnlySet<string>)counted;
        });

    /// <summary>The names of the currencies and packs, where a reward is told by name.</summary>
    public static IReadOnlyDictionary<string, LocalizedString> Names =>
        World.Once(static () =>
        {
            var names = new Dictionary<string, LocalizedString>
            {
                ["vaduvazid"] = "reward_name_coins",
                ["dust"] = "dust_text",
                ["revive_token"] = "revive_token_text",
                ["dere_rade_xp"] = "reward_name_pass_xp",
                ["bpXp"] = "reward_name_pass_xp",
                ["event_xp"] = "event_xp_text",
                ["active_token"] = "active_token_text",
                ["BattlePass"] = "store_item_dere_rade_premium",
                ["no_ads"] = "store_item_no_ads_month",
                ["vorgpack_small"] = "dust_store_pack_small",
                ["vorgpack_medium"] = "dust_store_pack_medium",
                ["vorgpack_large"] = "dust_store_pack_large",
            };
            foreach (var (_, tokenId) in EventTokens.All)
                names[tokenId] = "active_token_text";
            return (IReadOnlyDictionary<string, LocalizedString>)names;
        });

    /// <summary>
    /// The picture without the empty margin round it, in the picture's own proportions: a pack is drawn small on its
    /// page, to leave room for the bigger packs, and would be lost in a reward's frame.
    /// </summary>
    static Sprite Filling(Sprite picture)
    {
        var region = picture.Region;
        var (left, top, right, bottom) = ((int)region.Max.X, (int)region.Max.Y, (int)region.Min.X, (int)region.Min.Y);
        var texture = picture.Texture;
        for (var y = (int)region.Min.Y; y < (int)region.Max.Y; y++)
        for (var x = (int)region.Min.X; x < (int)region.Max.X; x++)
        {
            if (texture[x, y].A < 16)
                continue;
            (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
            (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y + 1));
        }
        if (right <= left || bottom <= top)
            return picture;

        var aspect = region.Width / region.Height;
        var (width, height) = (right - left, bottom - top);
        var size =
            width / (float)height > aspect ? new Vector2(width, width / aspect) : new Vector2(height * aspect, height);
        size *= 1.06f;
        var centre = new Vector2((left + right) / 2f, (top + bottom) / 2f);
        var min = Vector2.Max(region.Min, centre - size / 2);
        var max = Vector2.Min(region.Max, min + size);
        return new Sprite(texture, new Rect(min, max - min)) { Name = picture.Name };
    }
}
