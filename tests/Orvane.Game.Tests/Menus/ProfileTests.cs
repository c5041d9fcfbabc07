using Orvane.Data;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public sealed class ProfileTests
{
    [Fact]
    public void Probe()
    {
        using var game = GameDriver.Boot();
        game.Tap("Profile");
        var profile = game.WaitFor<UIProfileScreen>();
        game.Step(5);
        Assert.True(profile.CurrentItems[0]!.IsSelected);
    }
}
