using Orvane.Content.Kit;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>The widgets that show one reward, wherever the game lists rewards.</summary>
public static class RewardWidgets
{
    /// <summary>
    /// The width of a named line's name: half a cell of 270 units, less a narrow margin between neighbours, so that a
    /// long name of one word keeps a readable size.
    /// </summary>
    const float NamedLineWidth = 130;

    /// <summary>A reward's picture, with whatever frames its decoration brings.</summary>
    public static RewardIcon Icon(float size) => Layered(Ui.Group(), size);

    /// <summary>The same on a disc, to stand out against the track.</summary>
    public static RewardIcon Medallion(float size) =>
        Layered(Ui.Group(Ui.Icon(Pictures.Get("run/medallion"), 0)), size);

    /// <summary>A picture over its amount. It has room to be drawn at double size in a cell of 270 units.</summary>
    public static UIFillIAPReward Line()
    {
        var (face, picture, amount, pile) = PlainFace();
        return face.Named("Reward")
            .Add(
                new UIFillIAPReward
                {
                    _image = picture,
                    _qtyText = amount,
                    _onAmountShown = RewardPiles.ShowsByPicture(pile),
                }
            );
    }

    /// <summary>
    /// The same over the reward's name, as the rewards of a purchase are told, a little apart from its count. It needs
    /// a cell 500 units high at double size. The name keeps to its half of such a cell in up to two lines, shrinking no further than the
    /// smallest legible size at that scale, so that the names of rewards side by side never run into each other.
    /// A skin or a prop is drawn as the thing itself instead (<see cref="LookFace"/>), in the same cell.
    /// </summary>
    public static UIFillIAPReward NamedLine()
    {
        var (plain, picture, amount, pile) = PlainFace();
        var name = Ui.Heading(size: Theme.SmallestText * 0.75f).Tinted(Theme.Gold).Named("Reward name");
        (name.Wraps, name.MinSize) = (true, Theme.SmallestText / 2);
        plain.AddChild(name.Sized(NamedLineWidth, 52).Anchored(Anchor.Center, 0, -100).Object);
        var look = LookFace();
        return Ui.Group(plain.Named("Amount reward"), look.Root.Hidden())
            .Named("Reward")
            .Add(
                new UIFillIAPReward
                {
                    _image = picture,
                    _qtyText = amount,
                    _nameText = name,
                    _plainFace = plain,
                    _lookFace = look,
                    _onAmountShown = RewardPiles.ShowsByPicture(pile),
                }
            );
    }

    /// <summary>A coin or a bag of Dust stands in front of the pile that its amount makes.</summary>
    static (SceneObject Face, Image Picture, Label Amount, Image Pile) PlainFace()
    {
        var (picture, amount) = (
            Ui.Icon(null, 92).Anchored(Anchor.Center, 0, 18),
            Ui.Heading(size: Theme.SmallestText)
        );
        var pile = RewardPiles.Behind(170).Anchored(Anchor.Center, 0, 30);
        var face = Ui.Group(
            Ui.Glow(Theme.Gold.WithAlpha(0.5f), 170),
            pile,
            picture,
            amount.Sized(130, 40).Anchored(Anchor.Center, 0, -46)
        );
        return (face, picture, amount, pile);
    }

    /// <summary>
    /// A skin or a prop as the thing itself: its picture large in a burst of light, its count on a chip at the
    /// picture's foot, and under it what it is and its name. It keeps to the width of a named line's cell.
    /// </summary>
    static RewardLookFace LookFace()
    {
        var picture = Ui.Icon(null, 156).Anchored(Anchor.Center, 0, 46);
        var amount = Ui.Heading(size: Theme.SmallestText / 2);
        var chip = Ui.Row(amount).OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(8, 1)).Anchored(Anchor.Center, 62, -18);
        var kind = Ui.Heading(size: Theme.SmallestText * 0.6f).Tinted(Theme.Magic).Named("Reward kind");
        kind.MinSize = Theme.SmallestText / 2;
        var name = Ui.Heading(size: Theme.SmallestText * 0.9f).Tinted(Theme.Gold).Outlined().Named("Reward name");
        (name.Wraps, name.MinSize) = (true, Theme.SmallestText / 2);
        var face = Ui.Group(
                Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.5f), 320)).Sized(10, 10).Anchored(Anchor.Center, 0, 46),
                Ui.Glow(Theme.Gold.WithAlpha(0.55f), 210).Anchored(Anchor.Center, 0, 46),
                picture,
                chip,
                kind.Sized(134, 22).Anchored(Anchor.Center, 0, -46).Object.Hidden(),
                name.Sized(130, 56).Anchored(Anchor.Center, 0, -88)
            )
            .Named("Look reward");
        return new RewardLookFace(face, picture, amount, name, kind);
    }

    /// <summary>
    /// A framed picture over the reward's name, with its count on the picture's foot where there is more than one:
    /// what an offer promises, told by name. A bundle's goods keep their counts in plain digits.
    /// </summary>
    public static FillRewardItem NamedRow() => NamedRow(plainDigits: false, grown: 0, Theme.Gold);

    /// <summary>
    /// A bundle's goods stand alone on its offer and its row of the shop, and are drawn larger than a list of them. Their
    /// counts are in the panel's light letters, since gold ones run into the piles of coins behind them.
    /// </summary>
    public static FillRewardItem NamedBundleRow() => NamedRow(plainDigits: true, grown: 40, Theme.Text);

    /// <summary>
    /// A sticker in the premium plum that names a look's kind, skin or prop, where a count would tell anything else;
    /// hidden until a look is shown.
    /// </summary>
    public static SceneObject LookKind()
    {
        var word = Ui.Heading(size: Theme.SmallestText);
        var sticker = Ui.Row(word).OnChip(Theme.Plum, new Insets(14, 6)).Named("Look kind").Hidden();
        sticker.Add(
            new LookKindSticker
            {
                _word = word,
                _skinWord = "reward_kind_skin",
                _propWord = "reward_kind_prop",
            }
        );
        return sticker;
    }

    static FillRewardItem NamedRow(bool plainDigits, float grown, Color amountTint)
    {
        var icon = Icon(150 + grown).Anchored(Anchor.Top, 0, -4);
        var pile = RewardPiles.Behind(200 + grown).Anchored(Anchor.Top, 0, 10);
        var amount = Ui.Heading(size: 40).Tinted(amountTint).Outlined();
        var name = Ui.Heading(size: Theme.NoteSize).Wrapping().Named("Reward name");
        name.MinSize = Theme.SmallestText;
        // On the picture's top corner, small enough to leave the look in view.
        var kind = LookKind().Anchored(Anchor.TopRight, 4, 8);
        return Ui.Group(
                Ui.Glow(Theme.Gold.WithAlpha(0.45f), 210 + grown).Anchored(Anchor.Top, 0, 30),
                pile,
                icon,
                amount.Sized(220, 48).Anchored(Anchor.Top, 0, -118 - grown),
                // A little wider than the row, so that a long name of one word keeps a note's size.
                name.Sized(260, 92).Anchored(Anchor.Bottom, 0, 2),
                kind
            )
            .Named("Reward row")
            .Sized(240, 250 + grown)
            .Add(
                new FillRewardItem
                {
                    _rewardImage = icon,
                    _rewardQtyText = amount,
                    _rewardNameText = name,
                    _plainDigits = plainDigits,
                    _onAmountShown = RewardPiles.ShowsById(pile),
                    _lookKind = kind.Get<LookKindSticker>(),
                }
            );
    }

    /// <summary>
    /// A reward's picture with its amount on a dark chip over the lower right corner, as an event shows what its next
    /// step pays. The chip is the caller's to hide for a single reward; the group takes its size from the caller.
    /// </summary>
    public static (SceneObject Root, Image Picture, SceneObject Chip, Label Amount) Tallied(
        float size,
        float textSize,
        Vector2 chipOffset
    )
    {
        var (picture, amount) = (Ui.Icon(null, size).Anchored(Anchor.Center), Ui.Heading(size: textSize));
        var chip = Ui.Row(amount)
            .OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(12, 2))
            .Anchored(Anchor.BottomRight, chipOffset.X, chipOffset.Y);
        return (Ui.Group(picture, chip).Named("Reward"), picture, chip, amount);
    }

    static RewardIcon Layered(SceneObject root, float size)
    {
        var (back, mask, icon, front) = (Layer(), Layer(), Layer(), Layer());
        return root.Containing(back, mask, icon, front)
            .Named("Reward icon")
            .Sized(size, size)
            .Add(
                new RewardIcon
                {
                    _backFrame = back,
                    _mask = mask,
                    _icon = icon,
                    _frontFrame = front,
                }
            );

        static Image Layer() => Ui.Icon(null, 0).Inset();
    }
}
