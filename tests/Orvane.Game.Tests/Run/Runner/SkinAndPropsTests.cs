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
    public void The_left_hand_toggles_and_the_right_always_holds_one_thing()
    {
        var (lantern, sword, mace) = (
            Load("lantern", PropType.LeftHand),
            Load("sword", PropType.RightHand),
            Load("mace", PropType.RightHand)
        );

        foreach (var prop in new[] { lantern, sword, sword, Load("nothing", PropType.None) })
            _skin.UpdateProp(prop);
        Assert.Equal(("lantern", "sword"), Held());

        foreach (var prop in new[] { lantern, mace })
            _skin.UpdateProp(prop);
        Assert.Equal(("", "mace"), Held());

        _skin.UpdateAllProps(new Dictionary<PropType, Prop> { [PropType.LeftHand] = lantern });
        Assert.Equal(("lantern", ""), Held());
    }

    (string Left, string Right) Held()
    {
        World.Tick(0);
        return (In("HandLeft"), In("HandRight"));

        string In(string hand) =>
            string.Join(",", _skin.Object.FindDescendant(hand)!.Children.Select(child => child.Name));
    }

    static Prop Load(string id, PropType hand)
    {
        var prop = new Prop
        {
            Id = id,
            PropType = hand,
            _iconAssetReference = new("icon", () => Sprite.White),
            _prefabAssetReference = new(id, () => new Template(() => new SceneObject(id))),
        };
        using var onMainLoop = MainLoop.Enter();
        for (var loading = prop.InitializeAsync(); !loading.IsCompleted; )
            World.Tick(0);
        return prop;
    }
}
