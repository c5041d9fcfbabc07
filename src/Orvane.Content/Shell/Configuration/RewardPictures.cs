using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Menus;
using Orvane.Data;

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
                    ("vorgpack_small", Pictures.Get(PackPictures.Pack(CardPackTypes.Small))),
                    ("vorgpack_medium", Pictures.Get(PackPictures.Pack(CardPackTypes.Medium))),
                    ("vorgpack_large", Pictures.Get(PackPictures.Pack(CardPackTypes.Large))),
                    .. EventTokens.Map(),
                ],
            };
            // Ready for the templates that take a currency's picture as they are built.
            pictures.Initialize();
            return pictures;
        });
}
