/*
 * Assembles the reward screen from the bottom up and returns the UI3dReward that drives it.
 * Showroom.Build supplies the staged picture and the pivot, which starts out holding only the
 * turntable. The title, name and description are made without text here, and the component
 * receives those same labels, the pivot and the opening flourish through its fields. It therefore
 * has to be created after all of them.
 */
using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.UI;
using Orvane.UI.DereRade;

namespace Orvane.Content.Menus;

/// <summary>A new skin or prop: a banner, Vorgath turning on his turntable in it, its name and what it is, and a way on.</summary>
public static class Reward3dScreen
{
    /// <summary>
    /// Showroom scales its backing from the smaller side, so 1000 gives rays of 1200 and a glow of
    /// 900.
    /// </summary>
    const float ShowroomSize = 1000;

    public static UI3dReward Build()
    {
        var title = Ui.Title().Outlined().Named("Reward title");
        var name = Ui.Heading(size: 64).Tinted(Theme.Text).Outlined().Named("Reward name");
        var description = Ui.Body(size: 36)
            .Tinted(Theme.MutedText)
            .Wrapping()
            .Aligned(Anchor.Center)
            .Named("Reward description");
        var showroom = Showroom.Build(ShowroomSize, ShowroomSize);
        // The spin sits on the pivot, so whatever is put on the turntable turns with it. A full
        // 360 degrees ends at the heading it began with, and linear easing keeps the speed even,
        // so the loop shows no seam.
        showroom.Pivot.Object.Add(
            new TweenPlayer(Motions.TurnBy(new(0, 360, 0)), 9)
            {
                Loops = Tween.Forever,
                Ease = Ease.Linear,
                Unscaled = true,
            }
        );
        // Where the new look waits, so that the way on is also the way to wear it.
        var where = Ui.Caption("reward_3d_where").Wrapping().Aligned(Anchor.Center).Named("Reward where");
        var confetti = Flourishes.Confetti(scale: 140);
        var ok = Ui.Button("common_continue", ButtonLook.Primary).Sized(620, 0).GoingBack().TakingEnter();
        var column = Ui.Column(
                Ui.Ribbon(null).Containing(title.Object.Inset()),
                showroom.Root,
                name,
                description.Object.Sized(900, 96),
                where.Object.Sized(900, 0),
                ok
            )
            .Spaced(28)
            .Aligned(Anchor.Center)
            .Anchored(Anchor.Center)
            .SpringingIn();
        var screen = Ui.Screen(
            "New look",
            Ui.Backdrop(),
            Ui.Dimmer(0.4f),
            column,
            confetti.Object.Anchored(Anchor.Center)
        );
        // Bundled but not played here: the player goes to the component as its opening feedback.
        var flourish = screen.Root.Add(
            new FeedbackPlayer(
                Feedback.Call(screen.Root.AddSound(InterfaceSounds.Reward)),
                Feedback.Particles(confetti),
                Feedback.Animate(name.Object, Motions.Punch(0.3f, 3), 0.7f)
            )
        );
        var reward = screen.Add(
            new UI3dReward
            {
                _root = screen.Root,
                _animatorController = Showroom.Showcase,
                _titleLabel = title,
                _nameLabel = name,
                _descriptionLabel = description,
                _modelPivot = showroom.Pivot,
                _onOpenFeedbacks = flourish,
            }
        );
        // Hooked up last because the handler belongs to the component, while the column needed the
        // button earlier.
        ok.Clicked += reward.ClosePopup;
        return reward;
    }
}
