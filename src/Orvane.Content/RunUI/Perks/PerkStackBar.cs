using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The perks in hand, as medallions along the bottom of the head-up display.</summary>
static class PerkStackBar
{
    /// <summary>Large enough for the count and the time left to read at a glance; six fit across the screen.</summary>
    public const float ItemSize = 164;

    const int ItemsPerRow = 6;

    /// <summary>How far the bar stands above the foot of the screen.</summary>
    const float Foot = 44;
    const float ShakeSeconds = 0.6f;

    public static SceneObject Build()
    {
        var items = Ui.Grid(ItemsPerRow, new Vector2(ItemSize)).Named("Perk bar").Spaced(8).Aligned(Anchor.BottomLeft);
        var bar = items.Add(
            new UIPerkStacking
            {
                OnPerkSelectedEvent = PerkEvents.Selected,
                _layoutGroup = items,
                _useLayoutGroup = true,
            }
        );
        items.AddChild(EmptyButton(items));
        return items
            .With(
                new GameEventListenerVillainConfig { _event = PerkEvents.PickedUp, _response = bar.OnPerkSelected },
                new ReportsPerkBarReach(Foot)
            )
            .Docked(Anchor.Bottom, new Insets(28, Foot));
    }

    public static SceneObject Item(VillainConfig villain)
    {
        var duration = Ui.Icon(Surfaces.RingFill(Theme.Magic), 0).Inset(-14);
        duration.Fill = ImageFill.Clockwise;
        // A timed perk's ring drains over a dark groove, so that the time left reads as a share of the whole.
        var groove = Ui.Icon(Surfaces.RingFill(Theme.Ink), 0).Tinted(Color.White.WithAlpha(0.6f)).Inset(-14);
        groove.Object.SetActive(villain.EffectiveDuration > 0);
        var (count, endless) = (Ui.Heading(size: 62), Ui.Heading(size: 72).Showing("∞"));
        var medal = Ui.Group(
            Ui.Icon(Pictures.Get("run/medallion"), 0),
            groove,
            duration,
            Ui.Icon(villain.PerkIcon, 0).Inset(20),
            Ui.Group(count, endless).Sized(124, 86).Anchored(Anchor.BottomRight, 26, -32)
        );
        if (villain.ActivationType == PerkActivationType.Manual)
            medal.Containing(DoubleTapHint());

        var body = Ui.Group(medal);
        return Ui.Group(body.Entering(Motions.ScaleFrom(2.6f), 0.4f))
            .Named(villain.Id)
            .With(
                new UIPerkStackItem
                {
                    _durationFill = duration,
                    _activationText = count,
                    _infiniteGroup = endless.Object,
                    _infiniteThreshold = 999,
                    _onUseEvent = Flourishes.Punch(medal, 0.3f, 0.2f).Restart,
                    _dismissEvent = body.Cue(0.24f, t => body.Scaled(MathF.Max(0.01f, 1 - Ease.InBack(t)))),
                }
            );
    }

    /// <summary>
    /// Where the first perk would be, an empty medallion shakes for a moment when the perk key is pressed with none in
    /// hand. While the bar holds perks, the sound alone says that none of them was ready.
    /// </summary>
    static SceneObject EmptyButton(SceneObject items)
    {
        var medal = Ui.Group(
            Ui.Icon(Pictures.Get("run/medallion"), 0).Tinted(Color.White.WithAlpha(0.55f)),
            Ui.Icon(Pictures.Get("run/hand"), 72).Tinted(Color.White.WithAlpha(0.7f)).Anchored(Anchor.Center)
        );
        var slot = Ui.Group(medal).Named("No perk");
        var shake = slot.Cue(ShakeSeconds, t =>
        {
            medal.Transform.LocalPosition = Vector3.UnitX * (18 * MathF.Sin(t * 7 * MathF.PI) * (1 - t));
            if (t >= 1)
                slot.SetActive(false);
        });
        items.On(PerkEvents.NothingToUse, () =>
        {
            if (items.Children.Any(item => item != slot && item.IsActive))
                return;
            slot.SetActive(true);
            shake();
        });
        return slot.Hidden();
    }

    /// <summary>A tapping finger marks the perks that wait for the player.</summary>
    static SceneObject DoubleTapHint() =>
        Ui.Icon(Pictures.Get("run/hand"), 72)
            .Object.Anchored(Anchor.BottomLeft, -10, -26)
            .Swaying(Flourishes.Drift(4, 12), 0.25f);
}
