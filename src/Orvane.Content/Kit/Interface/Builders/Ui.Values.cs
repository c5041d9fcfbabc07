using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

public static partial class Ui
{
    const float KnobSize = 92;

    /// <summary>An amount on a dark pill, with its icon over the left end.</summary>
    public static CounterPill Counter(Sprite? icon, float width = 290)
    {
        var picture = Icon(icon, 96).Anchored(Anchor.Left);
        var amount = Heading(size: 44).Showing("0").Inset(new Insets(100, 8, 22, 10));
        var pill = Surface("Pill", WellSprite).Inset(new Insets(30, 10, 0, 8));
        return Group(pill, picture, amount).Named("Counter").Sized(width, 96).Add(new CounterPill(picture, amount));
    }

    /// <summary>
    /// What a list says while it holds nothing: a picture of what would stand there, a gold heading, a line on how the
    /// player gets some and any ways there, on a slab as wide as a dialog, near the top of its parent.
    /// </summary>
    public static SceneObject EmptyNote(
        LocalizedString title,
        LocalizedString text,
        Sprite picture,
        float fromTop = 140,
        params ReadOnlySpan<Widget> ways
    )
    {
        var note = Column(
                Icon(picture, 180),
                Heading(title, 52).Tinted(Theme.Gold).Outlined().Aligned(Anchor.Center),
                Body(text, 38).Wrapping().Aligned(Anchor.Center)
            )
            .Containing(ways)
            .Spaced(Theme.Gap)
            .Padded(new Insets(56, 56))
            .With(new Image { Sprite = Surfaces.Slab(Theme.Panel) })
            .Named(title.Key)
            .Sized(Theme.DialogWidth - 80, 0)
            .Anchored(Anchor.Top, 0, -fromTop);
        return Group(note).Inset().Hidden();
    }

    /// <summary>A dial that empties with its fill amount. A label can go inside it.</summary>
    public static Image Ring(Color color, float size = 256) =>
        Surface("Ring", Pictures.Get("kit/ring"))
            .Object.Sized(size, size)
            .Add(new Image { Sprite = Surfaces.RingFill(color), Fill = ImageFill.Clockwise });

    /// <summary>A bar that is driven by its image's fill amount.</summary>
    public static Image Meter(Color color, float height = 52) =>
        Surface("Meter", WellSprite).Object.Sized(0, height).Add(new Image { Sprite = Surfaces.BarFill(color) });

    const float FiguresOutline = 0.2f;

    /// <summary>A bar with its figures, such as "2/8", written across its middle; give the group its width.</summary>
    public static (SceneObject Progress, Slider Bar, Label Figures) FiguredBar(Color color, float height, float size)
    {
        var bar = Bar(color, height);
        var figures = Heading(size: size).Inset();
        // The figures stand on the fill, whose light gold or teal a heading's thin outline does not hold them apart from.
        figures.Outline = FiguresOutline;
        return (Group(bar.Object.Inset(), figures).Named("Progress").Sized(0, height), bar, figures);
    }

    /// <summary>A bar that is driven by a value between two ends, and ignores the pointer.</summary>
    public static Slider Bar(Color color, float height = 52)
    {
        var fill = Meter(color, height).Named("Bar");
        return fill.Object.Add(
            new Slider
            {
                Fill = fill,
                Interactable = false,
                BlocksPointer = false,
            }
        );
    }

    public static Slider Slider(Color? color = null) => KnobOnTrack(color ?? Theme.Ember, trackHeight: 52);

    /// <summary>An on/off switch: a button to click, and a slider from 0 to 1 that only shows the state.</summary>
    public static (Button Button, Slider Slider) Switch()
    {
        var slider = KnobOnTrack(Theme.Magic, trackHeight: 76).Inset();
        (slider.Interactable, slider.BlocksPointer) = (false, false);
        return (Tappable(Group(slider).Named("Switch").Sized(180, KnobSize)), slider);
    }

    /// <summary>A box with a tick.</summary>
    public static Toggle Toggle(bool isOn = false)
    {
        var mark = Icon(Icons.Check).Inset(6).Object;
        var box = Surface("Toggle", WellSprite).Containing(mark).Object.Sized(KnobSize, KnobSize);
        var toggle = box.Add(new Toggle { Mark = mark, IsOn = isOn });
        var clicked = ControlClicked;
        toggle.ValueChanged += _ => clicked.Raise();
        box.Add(new PressSquash { _control = toggle });
        return toggle;
    }

    /// <summary>
    /// A clock and the time left beside it, on a chip: a dark one for a corner of an offer's art by default, or one of
    /// the given colour, with a smaller clock and margins, where it hangs from a button or a panel's rim.
    /// </summary>
    public static (SceneObject Chip, Label Time) TimeLeft(
        float size = Theme.CaptionSize,
        Color? color = null,
        float clock = 44,
        Insets? padding = null
    )
    {
        var time = Heading(size: size);
        var chip = Row(Icon(Pictures.Get("icons/distance"), clock), time)
            .Spaced(clock / 5)
            .OnChip(color ?? Theme.Ink.WithAlpha(0.85f), padding ?? new Insets(22, 10))
            .Named("Time left");
        return (chip, time);
    }

    static Slider KnobOnTrack(Color color, float trackHeight)
    {
        var track = Meter(color, trackHeight).Named("Track");
        var knob = Icon(Surfaces.Knob(Theme.Gold), KnobSize);
        return Group(track, Group(knob).Inset(new Insets(KnobSize / 2, 0)))
            .Named("Slider")
            .Sized(0, KnobSize)
            .Add(new Slider { Fill = track, Handle = knob.RectTransform });
    }
}
