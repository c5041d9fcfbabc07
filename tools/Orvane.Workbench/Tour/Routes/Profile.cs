using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Testing;
using Orvane.UI;
using Orvane.UI.DereRade;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The wardrobe from the menu: each tab, Vorgath tried on in every skin, the stats, and a skin and a prop won and shown
/// turning.
/// </summary>
internal sealed class Profile : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 4200, HighScore = 18250 });
        guide.Stop("profile-menu-button", after: 1);
        game.Tap("Profile");
        var profile = game.WaitFor<UIProfileScreen>();
        guide.Stop("profile-skins", after: 1);
        game.Tap("skin_frostbite");
        guide.Stop("profile-chosen", after: 0.8f);
        game.Tap("profile_save");
        guide.Stop("profile-worn", after: 0.5f);

        foreach (var (index, skin) in Wardrobe.SkinsAndProps.SkinsById.Values.Index())
        {
            if (profile.CurrentItems[index] is not { } button)
                continue;
            game.ScrollIntoView(profile._scrollRect, button);
            game.Tap(button._button);
            guide.Stop($"profile-{skin.Id}", after: 0.8f);
        }

        game.Tap("profile_tab_props");
        guide.Stop("profile-props", after: 0.8f);
        game.Tap("prop_rod_of_ruin");
        guide.Stop("profile-prop-held", after: 1.5f);
        // A locked prop is tried on in its hand, and gives way to the choice as another hand's prop is tapped.
        game.Tap("prop_flame_torch");
        guide.Stop("profile-prop-tried-on", after: 1);
        // The left hand's shelf lies under the right's.
        var grimoire = profile.CurrentItems[Wardrobe.SkinsAndProps.PropsById.Keys.ToList().IndexOf("prop_grimoire")]!;
        game.ScrollIntoView(profile._scrollRect, grimoire);
        game.Tap(grimoire._button);
        guide.Stop("profile-props-both-hands", after: 1);
        game.Tap("Stats");
        game.WaitFor(GamePopupType.ProfileStatsPopup);
        guide.Stop("profile-stats", after: 0.8f);
        game.Tap("common_ok");
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);

        Reward(guide, game, Wardrobe.SkinsAndProps.SkinsById.Values.Last().Id, "reward-3d-skin");
        Reward(guide, game, Wardrobe.SkinsAndProps.PropsById.Values.Last().Id, "reward-3d-prop");
    }

    static void Reward(Guide guide, GameDriver game, string id, string stop)
    {
        game.Do(() =>
            Manager
                .Require<RewardsManager>()
                .GrantRewardAsync(id, 1, game.Manager.Transform, GameStates.MainMenu)
                .Forget()
        );
        game.WaitFor<UI3dReward>();
        guide.Stop(stop, after: 1.2f);
        game.Tap("common_continue");
        game.WaitFor(GameStates.MainMenu);
    }
}
