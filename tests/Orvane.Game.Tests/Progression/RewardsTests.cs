/*
 * Checks how a granted reward is presented: a currency as icons flying to a counter, a booster by
 * its title, a skin on its own screen. xUnit makes a new instance for each test, so each boots and
 * disposes its own GameDriver. Grant returns the running task, which lets a test look or tap
 * before the reward is finished.
 */
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;
using static Orvane.Data.GameStates;

namespace Orvane.Game.Tests.Progression;

public sealed class RewardsTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();

    RewardsManager Rewards => _game.Get<RewardsManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_currency_flies_to_its_newest_counter_while_the_wallet_is_refreshed()
    {
        var trail = _game.Get<RewardTrailCoordinator>();
        Transform older = Place(-400, 800),
            newer = Place(400, 800),
            gone = Place(0, -800);
        foreach (var counter in new[] { older, newer, gone })
            trail.Register("vaduvazid", counter);
        // The last counter registered is taken away again, which leaves newer as the latest one
        // still in place.
        trail.Remove("vaduvazid", gone);
        _game.BackOffice.SetHoldings(Info.NakamaUserId, new() { ["vaduvazid"] = 70 }, []);

        var grant = Grant("vaduvazid");
        // Stops just before the flight ends, while the icons still exist. They must be within 100
        // of newer, and older is 800 away from it.
        _game.Run(trail._trailTime - 0.03f);
        var icons = trail.Object.GetAllInChildren<Image>();
        Assert.Equal(30, icons.Count);
        Assert.All(icons, icon => Assert.InRange(Vector3.Distance(icon.Transform.Position, newer.Position), 0, 100));

        _game.Await(() => grant);
        Assert.Empty(trail.Object.Children);
        Assert.Equal(70, _game.Get<NakamaManager>().Vaduvazid);
    }

    [Fact]
    public void A_booster_is_shown_under_its_villains_name()
    {
        string? shown = null;
        _game.Manager.OnDisplayRewardAsync += (_, title) => Task.FromResult(shown = title);
        Grant("perk_myrrow");
        Assert.Equal("Myr-row booster", shown);
    }

    [Fact]
    public void A_skin_visits_its_screen_and_an_unknown_one_goes_nowhere()
    {
        Wardrobe.SkinsAndProps.Skins.Add(
            new Skin
            {
                Id = "skin_prop_test",
                LocalizedName = "tip_close",
                _iconAssetReference = Wardrobe.SkinsAndProps.DefaultSkin._iconAssetReference,
                _prefabAssetReference = Wardrobe.SkinsAndProps.DefaultSkin._prefabAssetReference,
            }
        );
        // The look-up by id uses dictionaries built from the list, so a skin added to the list is
        // not found until they are rebuilt.
        Wardrobe.SkinsAndProps.RebuildDictionaries();
        _game.States.Clear();
        _game.AllowError("Skin wasn't found skin_nobody");

        _game.Await(() => Grant("skin_nobody"));
        Assert.Empty(_game.States);

        var grant = Grant("skin_prop_test");
        _game.Tap("common_continue");
        _game.Await(() => grant);
        Assert.Equal([Reward3dScreen, MainMenu], _game.States);
        Assert.Equal("Got it Vorgath", Rewards.Reward3d!.Name);
    }

    static Transform Place(float x, float y) => World.Spawn(new SceneObject().At(x, y, 0)).Transform;

    Task Grant(string id)
    {
        var grant = Task.CompletedTask;
        // The completed task is only a starting value; the action replaces it with the real one,
        // left unawaited for the caller.
        _game.Do(() => grant = Rewards.GrantRewardAsync(id, 1, Place(0, 0), MainMenu));
        return grant;
    }
}
