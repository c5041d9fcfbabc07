using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>An event's steps side by side along a line, as its popup and the results after its runs show them.</summary>
public static class EventStepRoad
{
    /// <summary>As many as the events' longest list of steps, which fit across the popup's art.</summary>
    const int Places = 8;

    const float IconShare = 0.68f;
    const float TickShare = 0.46f;
    const float AmountText = Theme.SmallestText;

    /// <summary>How far an amount's chip hangs below its ring, which what stands under the road must leave clear.</summary>
    public const float ChipBelow = 8;

    const float LinkHeight = 10,
        LinkOverlap = 6;

    /// <summary>A step's place, the road's height, and the room between places, which its amount's chip may take.</summary>
    public static (SceneObject Root, UIActiveEventStepRoad Road) Build(float size, float spacing)
    {
        var nodes = new ActiveEventStepNode[Places];
        var places = new Widget[Places];
        for (var place = 0; place < Places; place++)
            (places[place], nodes[place]) = Node(size, spacing, joined: place > 0);
        var road = Ui.Row(places).Spaced(spacing).Aligned(Anchor.Center).Named("Step road").Sized(0, size);
        return (road, road.Add(new UIActiveEventStepRoad { _nodes = nodes }));
    }

    static (SceneObject Place, ActiveEventStepNode Node) Node(float size, float spacing, bool joined)
    {
        // Within the room between two rings, so that the glow of the one under way lights none of its neighbours.
        var glow = Ui.Glow(Theme.Gold.WithAlpha(0.8f), size + spacing).Object;
        // The line from the step before runs across the gap, under the rims of both.
        var link = Ui.Block(Theme.Ink)
            .Object.Sized(spacing + LinkOverlap, LinkHeight)
            .Anchored(Anchor.Center, -(size + spacing) / 2, 0);
        link.SetActive(joined);
        var ring = Ui.Ring(Theme.Gold, size);
        var icon = Ui.Icon(null, size * IconShare).Anchored(Anchor.Center);
        var amount = Ui.Heading(size: AmountText);
        var chip = Ui.Row(amount)
            .OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(8, 0))
            .Anchored(Anchor.Bottom, 0, -ChipBelow);
        var tick = Ui.Icon(Icons.Check, size * TickShare).Anchored(Anchor.TopRight, size * 0.12f, size * 0.1f);
        var won = Flourishes.Punch(tick, 0.6f, 0.45f);
        var face = Ui.Group(ring.Object.Inset(), icon, chip, tick).Inset();
        var fade = face.Add(new CanvasGroup());
        var root = Ui.Group(link, glow.Anchored(Anchor.Center), face).Named("Step").Sized(size, size);
        return (
            root,
            new ActiveEventStepNode
            {
                Root = root,
                Ring = ring,
                Icon = icon,
                AmountChip = chip,
                Amount = amount,
                Tick = tick.Object,
                Glow = glow,
                Fade = fade,
                Won = won.Restart,
            }
        );
    }
}
