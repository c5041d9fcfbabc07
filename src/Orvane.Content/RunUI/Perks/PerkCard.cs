using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;
using static Orvane.Data.PerkActivationType;

namespace Orvane.Content.RunUI;

/// <summary>A villain's offer: warm when the player sets the perk off, and teal when it works by itself.</summary>
public static class PerkCard
{
    const float Width = 1000;
    const float Height = 384;
    const float Niche = 330;
    const float OffScreen = 1300;

    /// <summary>How far the portrait's head and the tags rise over the frame: less than the gap between two cards.</summary>
    const float Overhang = 44;

    /// <summary>The chip at the top right that names the key which takes the card, and the gap beside it.</summary>
    const float KeyCapWidth = 190,
        KeyCapRight = 20;

    /// <summary>How much the key's chip swells as it bounces, when Enter points at the keys that take the cards.</summary>
    internal const float KeyCapBounce = 0.3f;

    /// <summary>How far the chip reaches to its left at the top of its bounce, from its middle.</summary>
    const float KeyCapBounceReach = KeyCapWidth * KeyCapBounce / 2;

    /// <summary>The chip under a card offered alone, which says that a tap or Enter takes it.</summary>
    const float AnyKeyCapWidth = 640,
        AnyKeyCapDrop = -34;

    /// <summary>How far a card comes in from, and its tilt then: little enough that it never leaves the screen.</summary>
    const float EntranceShift = 24,
        EntranceTilt = 3;

    /// <summary>How long a card passed over takes to leave, and how long the chosen one waits before it moves to the
    /// middle: until both others have gone, so that it never passes over a card that is still being read.</summary>
    const float LeaveSeconds = 0.3f,
        CentreDelay = LeaveSeconds + 0.12f;

    /// <summary>The card is unseen until it is told to appear.</summary>
    /// <param name="side">The side that it slides in from, as -1 or 1.</param>
    public static PerkUIItem Build(Key key, string keyName, int side) => Build(side, (key, keyName));

    /// <summary>The card as a room of the lair presents its villain: it comes in as it is shown, and takes no tap.</summary>
    public static PerkUIItem Presented()
    {
        var card = Build(1, null);
        card.PlayAppearOnEnable = true;
        return card;
    }

    static PerkUIItem Build(int side, (Key Key, string Name)? choice)
    {
        // The kind's tag stands clear of the key's chip, where there is one, also while the chip bounces.
        var tagRight = choice is null ? 96 : KeyCapRight + KeyCapWidth + KeyCapBounceReach + 14;
        SceneObject[] frames =
        [
            Frame(Theme.Ember, "perk_kind_active", tagRight),
            Frame(Theme.Magic, "perk_kind_passive", tagRight),
        ];
        var villain = new VillainPart();
        var perk = new PerkPart();

        var halo = Ui.Rays(Theme.Gold, 1500).Object.Named("Halo").SpringingIn().Hidden();
        var confetti = Flourishes.Confetti(scale: 150);
        var face = Ui.Group(
            frames[0],
            frames[1],
            villain.Root.Sized(Niche, 0).Docked(Anchor.Left, new Insets(28, 30, 0, 42)),
            perk.Root.Inset(new Insets(Niche + 56, 38, 36, 44))
        );
        Button? tap = null;
        SceneObject? keyCap = null,
            anyKeyCap = null;
        if (choice is { } keys)
        {
            // The portrait and the tags stand above the frame, and are as much the card as the rest of it.
            tap = Ui.TapArea($"Perk {keys.Name}").Inset(new Insets(0, -Overhang, 0, 0));
            keyCap = KeyCap(keys.Name);
            anyKeyCap = AnyKeyCap().Hidden();
            face.Containing(keyCap, anyKeyCap, tap)
                .With(new PressSquash { _control = tap }, new KeyShortcut(tap, keys.Key));
        }
        // A card offered alone stands in a warm light of its own, as a present is shown.
        var giftLight = choice is null ? null : GiftLight();
        var body = Ui.Group(halo, face, confetti).With(new CanvasGroup { Alpha = 0 });
        if (giftLight is not null)
            body.AddChild(giftLight).SiblingIndex = 0;
        var root = Ui.Group(body).Named("Perk card").Sized(Width, Height);

        var card = root.Add(
            new PerkUIItem
            {
                _root = root,
                _villainIcon = [villain.Shadow, villain.Portrait],
                _villainName = villain.Plate,
                _villainNameText = villain.Name,
                _perkTitle = perk.Title,
                _perkDescription = perk.Description,
                _perkActivation = perk.Activation,
                _perkIcon = perk.Icon,
                _perkFrame = frames,
                _perkMask = villain.Mask,
                _perkMaskSprite = [Surfaces.Well(Theme.Ember.InShade(0.6f)), Surfaces.Well(Theme.Magic.InShade(0.7f))],
                _perkPassiveTypes =
                [
                    .. Enum.GetValues<PerkActivationType>().Except([Manual, OnJump, OnFastFall, OnWallRun]),
                ],
                Selectable = tap is not null,
                _keyCap = keyCap,
                _anyKeyCap = anyKeyCap,
                _giftLight = giftLight,
                SelectionRoot = tap?.Object,
                OnAppear = body.Cue(0.36f, t => Enter(body, side, 1 - Ease.OutBack(t))),
                OnDisappear = body.Cue(LeaveSeconds, t => Slide(body, -side, Ease.InBack(t))),
                OnSelect = body.Cue(0.55f, t => TakeCentreStage(body, Ease.OutBack(t)), CentreDelay),
                OnRewind = () => Unseen(body, halo),
            }
        );
        card.OnAppear += body.AddSound(PerkSounds.CardAppears);
        card.OnSelect += () =>
        {
            halo.SetActive(true);
            confetti.Play();
            body.AddSound(PerkSounds.Of(card.CurrentVillainConfig!.PerkType).Picked)();
        };
        card.OnSelect += Flourishes.Punch(villain.Portrait, 0.35f, 0.7f).Restart;
        tap?.Clicked += card.SelectMe;
        return card;
    }

    static SceneObject Frame(Color color, string kind, float tagRight) =>
        Ui.Group(
            Ui.Slab(color).Inset(),
            Ui.Slab(Theme.Panel).Inset(new Insets(10, 12, 10, 14)),
            Ui.Tag(kind, color.InShade(0.3f)).Anchored(Anchor.TopRight, -tagRight, 24)
        );

    /// <summary>
    /// Says that the key takes the card, so that a card shown alone does not read as a count or a rank. It is a pale
    /// key with dark words, unlike the dark tags beside it, so that it reads as what to press and not as what the perk is.
    /// </summary>
    static SceneObject KeyCap(string key) =>
        KeyLook(Ui.Row(KeyWords(new LocalizedString("perk_choice_key") { Arguments = [key] })))
            .Sized(KeyCapWidth, 62)
            .Anchored(Anchor.TopRight, -KeyCapRight, 24);

    static Label KeyWords(LocalizedString words)
    {
        var label = Ui.Heading(words, 34).Tinted(Theme.Ink);
        (label.Outline, label.Shadow) = (0, 0);
        return label;
    }

    static SceneObject KeyLook(SceneObject row) => row.With(new Image { Sprite = Surfaces.Chip(Theme.Text) });

    static SceneObject GiftLight() =>
        Ui.Group(Ui.Glow(Theme.Gold.WithAlpha(0.5f), 1250), Ui.Rays(Theme.Gold.WithAlpha(0.3f), 1150))
            .Named("Gift light")
            .Hidden();

    /// <summary>A lone card names no key of its own, so it is told here how to take it at all.</summary>
    static SceneObject AnyKeyCap() =>
        KeyLook(Ui.Row(KeyWords("perk_choice_any_key")))
            .Sized(AnyKeyCapWidth, 62)
            .Anchored(Anchor.Bottom, 0, AnyKeyCapDrop);

    static void Slide(SceneObject body, int side, float away)
    {
        body.Require<CanvasGroup>().Alpha = away < 1 ? 1 : 0;
        body.Transform.LocalPosition = new Vector3(side * OffScreen * away, 0, 0);
        body.Transform.LocalEuler = new Vector3(0, 0, side * -12 * away);
    }

    /// <summary>The card fades in as it settles, so that none of it is ever cut off at the screen's edges.</summary>
    static void Enter(SceneObject body, int side, float away)
    {
        body.Require<CanvasGroup>().Alpha = Math.Clamp(1 - away, 0, 1);
        body.Transform.LocalPosition = new Vector3(side * EntranceShift * away, 0, 0);
        body.Transform.LocalEuler = new Vector3(0, 0, side * -EntranceTilt * away);
    }

    static void Unseen(SceneObject body, SceneObject halo)
    {
        Enter(body, 0, 1);
        body.Scaled(1);
        halo.SetActive(false);
    }

    static void TakeCentreStage(SceneObject body, float progress)
    {
        var slot = body.Parent!;
        var toCentre = slot.Parent!.Rect().WorldRect.Center.Y - slot.Rect().WorldRect.Center.Y;
        body.Transform.LocalPosition = new Vector3(0, toCentre * progress, 0);
        body.Scaled(1 + 0.05f * progress);
    }

    /// <summary>The villain in a niche of rays, swaying a little, over a plate with his name.</summary>
    sealed class VillainPart
    {
        public VillainPart()
        {
            var figure = Ui.Group(Shadow.Anchored(Anchor.Bottom, 12, 30), Portrait.Anchored(Anchor.Bottom, 0, 40));
            Plate = Ui.Block(Color.White).Containing(Name).Sized(290, 72).Anchored(Anchor.Bottom, 0, -6);
            Root = Ui.Group(
                Mask,
                Ui.Rays(Theme.Text.WithAlpha(0.5f), Niche),
                figure.Swaying(Flourishes.Drift(0, 9), Rng.Range(0.7f, 1)),
                Plate
            );
        }

        public SceneObject Root { get; }
        public Image Mask { get; } = Ui.Block(Color.White).Inset();
        public Image Shadow { get; } = Ui.Icon(null, 350).Tinted(Theme.Ink.WithAlpha(0.4f));
        public Image Portrait { get; } = Ui.Icon(null, 350);
        public Label Name { get; } = Ui.Heading(size: 42).Inset(new Insets(22, 4, 22, 8));
        public Image Plate { get; }
    }

    /// <summary>The perk's icon and title, what it does, and how it is set off.</summary>
    sealed class PerkPart
    {
        public PerkPart() =>
            Root = Ui.Group(
                Ui.Row(Icon, Title.Growing()).Spaced(14).Sized(0, 96).Docked(Anchor.Top),
                Description.Inset(new Insets(4, 96, 0, 72)),
                Ui.Well().Containing(Activation.Inset(new Insets(24, 8, 16, 6))).Sized(0, 68).Docked(Anchor.Bottom)
            );

        public SceneObject Root { get; }
        public Image Icon { get; } = Ui.Icon(null, 92);
        public Label Title { get; } = Ui.Heading(size: 58).Tinted(Theme.Gold).Aligned(Anchor.Left);
        public Label Description { get; } = Ui.Body(size: 38).Aligned(Anchor.Left);
        public Label Activation { get; } = Ui.Heading(size: 34).Aligned(Anchor.Left);
    }
}
