using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// Every skin worn where he is seen outside the wardrobe: on the menu's terrace from the front, and in a run from
/// behind, where his build, cape, crown and tail must tell one skin from another at speed.
/// </summary>
internal sealed class SkinsWorn : IRoute
{
    public void Play(Guide guide)
    {
        var skins = Wardrobe.SkinsAndProps.SkinsById.Values.ToList();
        var everything = skins.ToDictionary(skin => skin.Id, _ => 1L);
        foreach (var (index, skin) in skins.Index())
        {
            using var game = guide.Boot(TestPlayer.Returning with { Items = everything });
            game.Tap("Profile");
            var profile = game.WaitFor<UIProfileScreen>();
            game.Step(2);
            // A new player already wears the first, and has nothing to save.
            if (index > 0)
            {
                var card = profile.CurrentItems[index]!;
                game.ScrollIntoView(profile._scrollRect, card);
                game.Tap(card._button);
                game.Tap("profile_save");
            }
            game.Tap("Close");
            game.WaitFor(GameStates.MainMenu);
            var name = skin.Id["skin_".Length..];
            guide.Stop($"skins-menu-{name}", after: 1.5f);
            game.StartRun(FixtureLevels.Clear);
            guide.Stop($"skins-run-{name}", after: 3);
        }
    }
}
