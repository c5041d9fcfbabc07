/*
 * Checks the order in which a raised event reaches its listeners and subscribers, and what happens
 * when either set changes during the raise. Listener components are spawned into the world around
 * one shared IntEvent, and whatever is called appends its name to one list, so an assertion
 * compares a whole call order at once.
 */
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
        // Reads LastValue from inside the raise: it is still 0 here and is 4 once Raise has
        // returned.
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
        // Newest first would be D, C, B, A. D disables the two between, so A alone is left to
        // call.
        Listen("D")._response += _ => b.Enabled = c.Enabled = false;
        _event.Raise(0);
        Assert.Equal(["D", "A"], _calls);
    }

    [Fact]
    public void Subscribers_that_come_and_go_during_a_raise_change_only_the_next_one()
    {
        var plain = new GameEvent();
        Action late = () => _calls.Add("late");
        Action leaving = () => _calls.Add("leaving");
        Action twice = () => _calls.Add("twice");
        plain.Subscribe(() =>
        {
            _calls.Add("first");
            plain.Unsubscribe(leaving);
            plain.Subscribe(late);
        });
        plain.Subscribe(twice);
        plain.Subscribe(leaving);
        plain.Subscribe(twice);

        plain.Raise();
        Assert.Equal(["first", "twice", "leaving", "twice"], _calls);

        _calls.Clear();
        // One Unsubscribe takes away one of the two subscriptions of this action, so a single
        // "twice" remains.
        plain.Unsubscribe(twice);
        plain.Unsubscribe(late);
        plain.Raise();
        Assert.Equal(["first", "twice"], _calls);
    }

    GameEventListenerInt Listen(string name) =>
        World
            .Spawn(new SceneObject())
            .Add(new GameEventListenerInt { _event = _event, _response = _ => _calls.Add(name) });
}
