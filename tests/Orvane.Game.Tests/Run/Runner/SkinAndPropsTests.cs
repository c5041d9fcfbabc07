/*
 * Checks what a playable skin holds in its hands after a whole set of props or a single prop is
 * applied. Each test gets a new skin in a reset world. Load makes props whose icon and prefab come
 * from code, and ticks the world until they are ready. Held reads the outcome as the names of the
 * objects under the two hands, which match the prop ids because each prefab's object is named
 * after its prop.
 */
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Player;

namespace Orvane.Game.Tests.Run;

public class SkinAndPropsTests
{
    readonly SkinAndPropsController _skin;

    public SkinAndPropsTests()
    {
        World.Reset();
        _skin = World.Instantiate(VorgathSkins.Playable(Vorgath.Model)).Require<SkinAndPropsController>();
    }

    [Fact]
    public void A_set_of_props_replaces_all_that_is_held()
    {
        _skin.UpdateAllProps(
            new Dictionary<PropType, Prop> { [PropType.RightHand] = Load("sword", PropType.RightHand) }
        );
        Assert.Equal(("", "sword"), Held());

        _skin.UpdateAllProps(
            new Dictionary<PropType, Prop> { [PropType.LeftHand] = Load("lantern", PropType.LeftHand) }
        );
        Assert.Equal(("lantern", ""), Held());
    }

    [Fact]
    public void One_prop_tried_on_toggles_in_the_left_hand_and_always_stays_in_the_right()
    {
        var (lantern, sword, axe) = (
            Load("lantern", PropType.LeftHand),
            Load("sword", PropType.RightHand),
            Load("axe", PropType.RightHand)
        );

        _skin.UpdateProp(lantern);
        Assert.Equal(("lantern", ""), Held());
        _skin.UpdateProp(lantern);
        Assert.Equal(("", ""), Held());

        _skin.UpdateProp(sword);
        Assert.Equal(("", "sword"), Held());
        _skin.UpdateProp(sword);
        Assert.Equal(("", "sword"), Held());
        _skin.UpdateProp(axe);
        Assert.Equal(("", "axe"), Held());
    }

    [Fact]
    public void A_prop_whose_icon_fails_is_still_held()
    {
        var prop = Load("sword", PropType.RightHand, icon: () => throw new FileNotFoundException("sword.svg"));

        _skin.UpdateAllProps(new Dictionary<PropType, Prop> { [PropType.RightHand] = prop });
        Assert.Equal(("", "sword"), Held());
        Assert.Null(prop.AddressableLoadedIcon);
    }

    (string Left, string Right) Held()
    {
        // Ticking by zero seconds lets the world catch up with the change without any time
        // passing.
        World.Tick(0);
        return (In("HandLeft"), In("HandRight"));

        // An empty hand gives "", and a hand with two props gives something like "sword,axe", so a
        // prop that was left behind fails the comparison.
        string In(string hand) =>
            string.Join(",", _skin.Object.FindDescendant(hand)!.Children.Select(child => child.Name));
    }

    /// <summary>
    /// A prop with an icon loader of its own also gets an icon name of its own, such as
    /// "sword.svg", so a failing loader never shares the name "icon" with the working one.
    /// </summary>
    static Prop Load(string id, PropType hand, Func<Sprite>? icon = null)
    {
        var prop = new Prop
        {
            Id = id,
            PropType = hand,
            _iconAssetReference = new(icon is null ? "icon" : $"{id}.svg", icon ?? (() => Sprite.White)),
            _prefabAssetReference = new(id, () => new Template(() => new SceneObject(id))),
        };
        // The load moves on as the world ticks, so it is driven by hand here and the tests can
        // stay synchronous.
        using var onMainLoop = MainLoop.Enter();
        for (var loading = prop.InitializeAsync(); !loading.IsCompleted; )
            World.Tick(0);
        return prop;
    }
}
