using Orvane.Data;
using Orvane.Generic;

namespace Orvane.Game.Tests.Foundation;

public sealed class GameEventTests
{
    readonly IntEvent _event = new();
    readonly List<string> _calls = [];

    public GameEventTests() => World.Reset();

    [Fact]
    public void Listeners_are_called_newest_first_then_subscribers_and_only_then_is_the_value_kept()
    {
        Listen("A");
        Listen("B");
        _event.Subscribe(value => _calls.Add($"X {value} after {_event.LastValue}"));
        _event.Raise(4);
        Assert.Equal(["B", "A", "X 4 after 0"], _calls);
        Assert.Equal(4, _event.LastValue);
    }

    [Fact]
    public void A_listener_that_disables_others_neither_repeats_nor_skips_anyone()
    {
        Listen("A");
        var (b, c) = (Listen("B"), Listen("C"));
        Listen("D")._response += _ => b.Enabled = c.Enabled = false;
        _event.Raise(0);
        Assert.Equal(["D", "A"], _calls);
    }

    GameEventListenerInt Listen(string name) =>
        World
            .Spawn(new SceneObject())
            .Add(new GameEventListenerInt { _event = _event, _response = _ => _calls.Add(name) });
}
