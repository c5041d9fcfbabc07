/*
 * Grants rewards that are staged as a 3D figure in a booted game, then checks what the figure
 * plays and holds and when the grant counts as finished. Grant starts the reward and hands back
 * its task still running; a test then waits for the UI3dReward, acts on it and awaits that task
 * last. Held reads the figure's hands and turns object names into prop ids with the help of
 * ModelName. The game is booted anew for each test case and disposed after it.
 */
using Orvane.Data;
using Orvane.Managers;
using Orvane.Player;
using Orvane.UI.DereRade;
using static Orvane.Data.GameStates;

namespace Orvane.Game.Tests.Menus;

public sealed class Reward3dTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("skin_nightshade", "Twirl", "")]
    [InlineData("prop_pet_bat", "Gloat", "prop_pet_bat")]
    public void A_won_skin_shows_off_and_a_won_prop_is_held_until_the_player_goes_on(
        string id,
        string clip,
        string held
    )
    {
        var grant = Grant(id);
        var reward = _game.WaitFor<UI3dReward>();
        // The clip and the hands are read after three more steps, not in the moment the popup
        // turns up.
        _game.Step(3);

        var model = reward.CurrentSkin!;
        Assert.Equal(clip, model.Animator.CurrentClip()!.Name);
        Assert.Equal(held, string.Join(",", Held(model)));
        Assert.False(grant.IsCompleted);

        _game.Tap("common_continue");
        _game.Await(() => grant);
        Assert.Equal(MainMenu, _game.State);
        Assert.False(model.IsAlive());
    }

    [Fact]
    public void Closed_by_a_change_of_state_or_twice_the_wait_ends_once()
    {
        var grant = Grant("skin_frostbite");
        var reward = _game.WaitFor<UI3dReward>();
        var model = reward.CurrentSkin!;
        // Forgetting the states so far makes the later check count from here: two calls to
        // ClosePopup must enter MainMenu once.
        _game.States.Clear();

        _game.Do(() =>
        {
            reward.ClosePopup();
            reward.ClosePopup();
        });
        _game.Await(() => grant);
        Assert.Equal([MainMenu], _game.States);

        grant = Grant("skin_frostbite");
        reward = _game.WaitFor<UI3dReward>();
        model = reward.CurrentSkin!;
        // Duskspire is not the state the grant was given to go on to, yet the change must end the
        // wait and take the figure away.
        _game.ChangeState(Duskspire);
        _game.Await(() => grant);
        Assert.False(model.IsAlive());
    }

    Task Grant(string id)
    {
        // The finished task is a mere starting value, since the lambda assigns the real one; Do
        // has to run it before this returns.
        var grant = Task.CompletedTask;
        _game.Do(() => grant = _game.Get<RewardsManager>().GrantRewardAsync(id, 1, _game.Manager.Transform, MainMenu));
        return grant;
    }

    static string ModelName(Prop prop)
    {
        // The prefab is built just to learn the name its objects carry, and destroyed at once so
        // that no copy stays in the scene.
        var built = prop.AddressableLoadedPrefab!.Object!();
        built.Destroy();
        return built.Name;
    }

    static IEnumerable<string> Held(SkinAndPropsController figure)
    {
        // Two props that build objects of one name would make ToDictionary throw. A child that
        // matches no prop keeps its own name, so a stray object shows in the failure; empty hands
        // give an empty sequence.
        var names = Content.Shell.Wardrobe.SkinsAndProps.PropsById.Values.ToDictionary(ModelName, prop => prop.Id);
        return new[] { "HandLeft", "HandRight" }
            .SelectMany(hand => figure.Object.FindDescendant(hand)!.Children)
            .Select(child => names.GetValueOrDefault(child.Name, child.Name));
    }
}
