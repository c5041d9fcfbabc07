using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// Every prop in his hand where he is seen outside the wardrobe: on the menu's terrace from the front, and in a run
/// from behind. Each right-hand prop is worn with a left-hand one, so that both hands are seen at once.
/// </summary>
internal sealed class PropsHeld : IRoute
{
    public void Play(Guide guide)
    {
        var props = Wardrobe.SkinsAndProps.PropsById.Values.Skip(1).ToList();
        var (right, left) = (
            props.Where(prop => prop.PropType == PropType.RightHand).ToList(),
            props.Where(prop => prop.PropType == PropType.LeftHand).ToList()
        );
        var everything = props.ToDictionary(prop => prop.Id, _ => 1L);
        foreach (var (inRight, inLeft) in right.Zip(left))
        {
            using var game = guide.Boot(TestPlayer.Returning with { Items = everything });
            game.Tap("Profile");
            var profile = game.WaitFor<UIProfileScreen>();
            game.Step(2);
            game.Tap("profile_tab_props");
            game.Step(2);
            foreach (var prop in new[] { inRight, inLeft })
                Pick(game, profile, prop);
            game.Tap("profile_save");
            game.Tap("Close");
            game.WaitFor(GameStates.MainMenu);
            var name = $"{inRight.Id["prop_".Length..]}-{inLeft.Id["prop_".Length..]}";
            guide.Stop($"props-menu-{name}", after: 1.5f);
            game.StartRun(FixtureLevels.Clear);
            guide.Stop($"props-run-{name}", after: 3);
        }
    }

    static void Pick(GameDriver game, UIProfileScreen profile, Prop prop)
    {
        // Each boot lays the wardrobe out anew, so its props are found by id.
        var index = Wardrobe.SkinsAndProps.PropsById.Keys.ToList().IndexOf(prop.Id);
        var card = profile.CurrentItems[index]!;
        game.ScrollIntoView(profile._scrollRect, card);
        game.Tap(card._button);
    }
}
