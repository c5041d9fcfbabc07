using Orvane.Content.Kit;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>The collector's rosette with its level, the score and its way to the next level, and what that is worth.</summary>
public static class CollectorScore
{
    /// <summary>Wide enough for a score of thousands, its word and the run bonus on one line.</summary>
    const float PlateWidth = 620;

    /// <summary>The tip buttons that say the plate and the villainy beside it answer a tap.</summary>
    public const float TipSize = 60;

    /// <summary>A plate that counts up; a tap on it (its <see cref="Button"/>) is the lair's to wire.</summary>
    public static UICollectionScore Display() => Plate(tappable: true);

    /// <summary>The plate, taking a tap or, where it is only to be read, as in the popup that explains it, none.</summary>
    static UICollectionScore Plate(bool tappable)
    {
        // In the lair the caption says how the score grows and how far the next level is, and a tap says what it is
        // worth; in the popup that says so, only how far.
        var (empty, toNext) = tappable
            ? ((LocalizedString?)"collection_caption_empty", (LocalizedString)"collection_caption_progress")
            : (null, "collection_to_next_level");
        var level = Ui.Heading(size: 44).Outlined().Anchored(Anchor.Center, 0, -4);
        var rosette = Ui.Group(Ui.Icon(Pictures.Get("lair/collector"), 124), level).Sized(124, 124);
        var score = Ui.Heading(size: 48).Tinted(Theme.Gold).Aligned(Anchor.Left);
        // What the level adds to every run's score, on a chip of its own and said so: in the teal of an item's bonus in
        // its own room, or beside the points in the same colours, it read as more points.
        var bonus = Ui.Heading(size: 34).Tinted(Theme.Text);
        var bonusChip = Ui.Row(bonus, Ui.Body("collection_bonus_runs", 30).Tinted(Theme.MutedText))
            .Spaced(6)
            .Named("Collector bonus")
            .OnChip(Theme.Ink.WithAlpha(0.75f), new Insets(12, 0));
        // The score says that it is points, apart from the level on the rosette beside it.
        var points = Ui.Body("pack_collector_points", 30).Tinted(Theme.MutedText).Aligned(Anchor.Left);
        var scoreRow = Ui.Row(
                score.Object.Hugging(height: false),
                points.Object.Hugging(height: false),
                Ui.Spacer(),
                bonusChip
            )
            .Spaced(8);
        var fill = Ui.Meter(Theme.Gold, 30);
        // The bar runs to the next level's rosette: at a level's start it stands empty, the way there just begun.
        var nextLevel = Ui.Heading(size: 34).Outlined().Anchored(Anchor.Center, 0, -2);
        // Beside the next level's rosette, what that level multiplies a run's score by: the reason for the way there.
        var nextFactor = Ui.Heading(size: 34).Tinted(Theme.Gold).Named("Next collector factor");
        var nextBadge = Ui.Row(
                Ui.Group(Ui.Icon(Pictures.Get("lair/collector"), 72), nextLevel).Sized(72, 72),
                nextFactor.Object.Hugging(height: false)
            )
            .Spaced(2)
            .Named("Next collector level")
            .Hugging(height: false);
        var way = Ui.Row(fill.Object.Growing(), nextBadge).Spaced(6).Sized(0, 66);
        var figures = Ui.Column(scoreRow.Sized(0, 56), way).Spaced(0).Growing();
        // Under the figures and inside their plate, what they are, on as many lines as the language needs.
        var caption = Ui.Caption().Wrapping().Aligned(Anchor.Center).Named("Collector caption");
        caption.MinSize = Theme.SmallestText;
        var plate = Ui.Column(Ui.Row(rosette, figures).Spaced(14).Sized(0, 124), caption.Object.Sized(0, 76))
            .Spaced(4)
            .Padded(new Insets(10, 8, 30, 10))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Panel) })
            .Named("Collector score")
            .Sized(PlateWidth, 222);
        if (tappable)
        {
            var tap = Ui.Tappable(plate);
            // The button that the room rows' tips wear, so that the plate reads as something that answers a tap.
            // It sits on the rosette's foot, inside the plate, so that nothing hangs over the plate's corner.
            var tip = Ui.IconButton(Pictures.Get("icons/notice"), ButtonLook.Quiet, TipSize).Named("Collector tip");
            tip.Clicked += tap.Click;
            rosette.AddChild(tip.Object.Anchored(Anchor.BottomRight, 10, 0));
        }

        var widget = plate.Add(
            new UICollectionScore
            {
                _duskspireData = LairRooms.Catalog,
                _scoreText = score,
                _levelText = level,
                _multiplierText = bonus,
                _progressFill = fill,
                _captionText = caption,
                _emptyScoreCaption = empty,
                _toNextLevelCaption = toNext,
                _topLevelCaption = "collection_top_level",
                _toFillTopLevelCaption = "collection_to_fill_top_level",
                _nextLevelText = nextLevel,
                _nextLevelRoot = nextBadge,
                _nextLevelFactorText = nextFactor,
                _bonusPerLevel = LairCatalog.Shipped.CollectorBonusPerLevel,
            }
        );
        var punch = Flourishes.Punch(rosette, 0.4f, 0.5f);
        widget._onScoreUpdateStarted = plate.AddSound(LairSounds.ScoreCounts);
        widget._onLevelPassed = plate.AddSound(LairSounds.CollectorLevelPassed) + punch.Restart;
        return widget;
    }

    /// <summary>
    /// How the level rises, in three pictures read left to right rather than a paragraph: an item finished, placed in a
    /// room, and every run scoring more for it.
    /// </summary>
    static Widget Steps()
    {
        (string Picture, string Words)[] steps =
        [
            ("lair/shard", "collection_step_finish"),
            ("icons/home", "collection_step_place"),
            ("icons/play", "collection_step_runs"),
        ];
        var parts = new List<Widget>();
        foreach (var (picture, words) in steps)
        {
            if (parts.Count > 0)
                parts.Add(
                    Ui.Group(Ui.Icon(Pictures.Get("icons/chevron"), 44).Tinted(Theme.Gold).Anchored(Anchor.Top, 0, -34))
                        .Sized(44, 0)
                );
            var knob = Ui.Group(Ui.Icon(Pictures.Get(picture), 84).Anchored(Anchor.Center))
                .With(new Image { Sprite = Surfaces.Knob(Theme.Raised) })
                .Sized(112, 112);
            var label = Ui.Body(words, 32).Wrapping().Aligned(Anchor.Top);
            label.MinSize = Theme.SmallestText;
            parts.Add(
                Ui.Column(Ui.Group(knob.Anchored(Anchor.Center)).Sized(0, 112), label.Object.Sized(0, 84))
                    .Spaced(8)
                    .Growing()
            );
        }
        return Ui.Row([.. parts]).Spaced(4).Named("Collector steps").Sized(0, 204);
    }

    /// <summary>
    /// The tower's villainy, which stands beside the collector's plate in the lair: Vorgath's smug face and the figure,
    /// and in so many words what raises it.
    /// </summary>
    static (Widget Part, Label Figure) Villainy()
    {
        var figure = Ui.Heading(size: 48).Tinted(Theme.Gold).Named("Villainy figure");
        var words = Ui.Caption("collection_villainy_text").Wrapping().Aligned(Anchor.TopLeft);
        words.MinSize = Theme.SmallestText;
        var part = Ui.Row(
                Ui.Icon(Pictures.Get("vorgath/smug"), 104),
                Ui.Column(
                        Ui.Row(
                                Ui.Heading("menu_villainy", 38).Aligned(Anchor.Left).Growing(),
                                figure.Object.Hugging(height: false)
                            )
                            .Spaced(12)
                            .Sized(0, 52),
                        words.Object.Sized(0, 120)
                    )
                    .Spaced(2)
                    .Growing()
            )
            .Spaced(18)
            .Padded(new Insets(18, 12, 26, 12))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Raised) })
            .Named("Tower villainy");
        return (part, figure);
    }

    /// <summary>The levels that the popup's ladder shows: the player's own and the ones above it.</summary>
    const int LadderSteps = 3;

    /// <summary>
    /// What the collector level is worth, as a ladder: the player's level, lit, and the ones above it, each with the
    /// multiplier that it gives every run's score, and under them how much one level adds.
    /// </summary>
    static (SceneObject Box, CollectorLadder Ladder, Label Multiplier) Worth()
    {
        var steps = new CollectorLadder.Step[LadderSteps];
        var parts = new List<Widget>();
        for (var i = 0; i < LadderSteps; i++)
        {
            var own = i == 0;
            SceneObject? link = null;
            if (!own)
            {
                link = Ui.Group(Ui.Icon(Pictures.Get("icons/chevron"), 44).Tinted(Theme.Gold).Anchored(Anchor.Center))
                    .Sized(44, 0);
                parts.Add(link);
            }
            var level = Ui.Heading(size: 40).Outlined().Anchored(Anchor.Center, 0, -3);
            var badge = Ui.Group(Ui.Icon(Pictures.Get("lair/collector"), own ? 104 : 88), level)
                .Sized(own ? 104 : 88, own ? 104 : 88);
            var factor = Ui.Heading(size: own ? 58 : 46).Tinted(own ? Theme.Gold : Theme.Text);
            var times = Ui.Heading(size: own ? 46 : 38).Showing("×").Tinted(own ? Theme.Gold : Theme.MutedText);
            var column = Ui.Column(
                    Ui.Group(badge.Anchored(Anchor.Center)).Sized(0, 104),
                    Ui.Group(
                            Ui.Row(times.Object.Hugging(height: false), factor.Object.Hugging(height: false))
                                .Spaced(2)
                                .Hugging()
                                .Anchored(Anchor.Center)
                        )
                        .Sized(0, 64),
                    own
                        ? Ui.Caption("collection_ladder_now")
                            .Tinted(Theme.Gold)
                            .Aligned(Anchor.Center)
                            .Object.Sized(0, 40)
                        : Ui.Spacer().Sized(0, 40)
                )
                .Spaced(0)
                .Padded(new Insets(8, 8))
                .Growing();
            if (own)
                column = column.With(new Image { Sprite = Surfaces.Chip(Theme.Panel) });
            parts.Add(column.Named(own ? "Collector level now" : "Collector level above"));
            steps[i] = new CollectorLadder.Step(column, level, factor, link);
        }
        var perLevel = Ui.Caption().Wrapping().Aligned(Anchor.Center).Named("Collector bonus per level");
        perLevel.MinSize = Theme.SmallestText;
        var box = Ui.Column(
                Ui.Heading("collection_multiplier", 40).Aligned(Anchor.Center).Object.Sized(0, 52),
                Ui.Row([.. parts]).Spaced(6).Sized(0, 232),
                perLevel.Object.Sized(0, 44)
            )
            .Spaced(6)
            .Padded(new Insets(24, 14, 24, 18))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Raised) })
            .Named("Collector worth");
        var ladder = new CollectorLadder
        {
            Steps = steps,
            BonusPerLevel = LairCatalog.Shipped.CollectorBonusPerLevel,
            PerLevelText = perLevel,
            PerLevelFormat = "collection_bonus_per_level",
            TopLevelText = "collection_ladder_top",
        };
        return (box, ladder, steps[0].Factor);
    }

    /// <summary>What the collector level is worth, with the run multiplier on a ladder of levels.</summary>
    public static CollectionLevelPopup LevelPopup()
    {
        var (worth, ladder, multiplier) = Worth();
        var (villainyPart, villainy) = Villainy();
        var ok = Ui.Button("common_ok", ButtonLook.Primary).TakingEnter();
        // The player's own rosette, score and way to the next level head the popup, so that what it explains stands
        // beside it.
        var own = Plate(tappable: false);
        var dialog = Ui.Dialog(
            "collection_title",
            Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.6f), 520), own.Object.Anchored(Anchor.Center)).Sized(0, 240),
            Steps(),
            worth,
            Ui.Caption("collection_hint").Wrapping(),
            villainyPart,
            ok
        );
        var close = dialog.AddCloseButton();
        var popup = dialog.Add(
            new CollectionLevelPopup
            {
                _root = dialog.Root,
                _multiplierText = multiplier,
                _tutorialHighlight = worth.Rect(),
                _closeButtonRect = close.RectTransform,
                _villainyText = villainy,
                _ladder = ladder,
                _duskspireData = LairRooms.Catalog,
            }
        );
        ok.Clicked += popup.ClosePopup;
        close.Clicked += popup.ClosePopup;
        return popup;
    }
}
