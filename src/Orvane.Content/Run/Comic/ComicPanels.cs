using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>The ink and paper of the comic's two panels.</summary>
static class ComicPanels
{
    /// <summary>When the second panel starts to leave, so that it is gone as its time ends.</summary>
    const float SecondPanelStay = 1.5f;

    /// <summary>A whole page that frames the terrace, with a balloon over Vorgath's head whose tail stops short of his crown.</summary>
    /// <param name="Controls">The moves' caption, for the first runs only.</param>
    public static (SceneObject Panel, Label Text, TweenPlayer Pop, SceneObject Controls) First()
    {
        var text = Lettering(84).Inset(new Insets(110, 60, 130, 200));
        var balloon = Drawing("comic/balloon").Containing(text).Sized(960, 540).Anchored(Anchor.Top, 10, -164).Object;
        var pop = balloon.Add(
            new TweenPlayer(Motions.ScaleFrom(0.6f), 0.22f) { Ease = Ease.OutBack, AutoPlay = false }
        );

        var page = Drawing("comic/page").Object;
        page.Add(new TweenPlayer(Motions.ScaleFrom(1.2f), 0.3f));
        var controls = Controls();
        return (Ui.Screen("First panel", page, Caption(), controls, balloon), text, pop, controls);
    }

    /// <summary>An inset of Vorgath gloating, over the top half of the screen; his entrance shows beneath it.</summary>
    /// <param name="Speaker">The gaze of the figure that gloats; <see cref="Redress"/> puts another in its place.</param>
    public sealed record SecondPanel(SceneObject Panel, Label Text, OrvaneAnimatorIK Speaker)
    {
        public OrvaneAnimatorIK Speaker { get; set; } = Speaker;

        /// <summary>Puts the figure in the look that he wears now.</summary>
        public Action Redress { get; set; } = () => { };
    }

    public static SecondPanel Second()
    {
        var holder = new SceneObject("Gloating");
        var (stage, portrait, camera) = Ui.Staged(
            holder,
            new(720, 510),
            Lens,
            Ui.StageLight(new Lighting().SunDirection)
        );
        // Cropped to the inset rather than fitted into it, so that no strip of the sunburst shows at his sides.
        portrait.Fit = ImageFit.Cover;
        var text = Lettering(88).Tinted(Theme.Crimson).Inset(new Insets(170, 105, 190, 125));
        var laugh = LocalizedPictures.Image(LocalizedPictures.Laugh).Sized(560, 166).Anchored(Anchor.TopLeft, 24, -20);
        laugh.Object.Turned(0, 0, 9);

        var shout = Drawing("comic/shout")
            .Containing(text)
            .Sized(900, 413)
            .Anchored(Anchor.Bottom, 0, -270)
            .Object.SpringingIn(0.1f);
        var inset = Ui.Group(
                Drawing("comic/sunburst").Inset(16),
                portrait.Inset(32),
                Drawing("comic/frame"),
                laugh,
                shout
            )
            .With(new ShoutWhileLettered { _shout = shout, _text = text })
            .Sized(990, 710)
            .Anchored(Anchor.Top, 0, -60)
            .Turned(0, 0, -3)
            .SpringingIn();
        var leaving = Ui.Group(inset)
            .With(
                new TweenPlayer(Motions.MoveBy(Vector3.UnitY * 1150), 0.25f)
                {
                    Delay = SecondPanelStay,
                    Ease = Ease.InBack,
                }
            );
        var (vorgath, speaker) = Gloater(camera);
        holder.AddChild(vorgath);
        var panel = new SecondPanel(new SceneObject("Second panel", stage, Ui.Screen("Inset", leaving)), text, speaker);
        panel.Redress = () =>
        {
            var (figure, gaze) = Gloater(camera);
            panel.Speaker.Object.Destroy();
            holder.AddChild(figure);
            panel.Speaker = gaze;
        };
        return panel;
    }

    /// <summary>Low and tilted, as a drawing of him would be, close on his head and shoulders.</summary>
    static readonly StageLens Lens = new(new(0, 1.15f, -3.4f), new(-1, 0, 5), FieldOfView: 27);

    /// <summary>
    /// In the look that he wears now, holding what he holds. He moves in the jerky steps of a puppet, as befits a
    /// drawing, and gloats at the reader.
    /// </summary>
    static (SceneObject Figure, OrvaneAnimatorIK Gaze) Gloater(SceneCamera lens)
    {
        var vorgath = Wardrobe.WornFigure(VorgathAnimators.PunchLine).At(0.2f, 0, 0).Turned(0, 198, 0);
        var gaze = vorgath.Add(
            new OrvaneAnimatorIK
            {
                _autoAssignMainCamera = false,
                lookAtWeight = 0.6f,
                skullJaw = vorgath.FindDescendant("Jaw")!.Transform,
                talkOpenAngleRange = new(14, 26),
                talkDurationRange = new(0.14f, 0.2f),
            }
        );
        vorgath.With(
            new AnimatorFrameRateQuantizer(),
            new OnEnableResponse { OnEnableEvent = () => gaze.LookAtCamera(lens, 0.3f) }
        );
        return (vorgath, gaze);
    }

    static SceneObject Caption() =>
        Boxed(Ui.Row(Narration("comic_caption", 44)))
            .Anchored(Anchor.TopLeft, 20, -66)
            .Turned(0, 0, 1.3f)
            .SpringingIn(0.15f);

    /// <summary>The last thing that a new player reads before he has to steer.</summary>
    static SceneObject Controls()
    {
        var moves = Ui.Row(Move("comic_dodge", 180, 0), Move("comic_jump", 90), Move("comic_slide", -90)).Spaced(36);
        return Boxed(Ui.Column(moves, Narration("comic_controls", 38)).Spaced(6))
            // Clear above the skip button at the foot of the screen.
            .Anchored(Anchor.Bottom, 0, 160)
            .Turned(0, 0, 1)
            .SpringingIn(0.3f);
    }

    /// <param name="arrows">Each one's direction, in degrees anticlockwise from the right.</param>
    static SceneObject Move(string key, params float[] arrows)
    {
        var row = Ui.Row().Spaced(6);
        foreach (var angle in arrows)
            row.Containing(Ui.Icon(Pictures.Get("comic/arrow-key"), 62).Object.Turned(0, 0, angle));
        return row.Containing(Narration(key, 42));
    }

    static SceneObject Boxed(SceneObject content) =>
        content.Padded(new Insets(34, 22, 46, 34)).With(new Image { Sprite = Pictures.Get("comic/caption") }).Hugging();

    static Label Narration(string key, float size)
    {
        var text = Ui.Body(key, size).Tinted(Theme.Ink);
        (text.Font, text.Wraps) = (Font.Black, false);
        return text;
    }

    static Label Lettering(float size)
    {
        var label = Ui.Body(size: size).Tinted(Theme.Ink);
        label.Font = Font.Black;
        return label;
    }

    static Image Drawing(string picture)
    {
        var image = Ui.Picture(Pictures.Get(picture));
        image.Fit = ImageFit.Stretch;
        return image;
    }
}

/// <summary>A comic left early shows its last panel without words, and an empty balloon would look like a fault.</summary>
sealed class ShoutWhileLettered : Component
{
    public required SceneObject _shout;
    public required Label _text;

    protected override void OnLateFrame() => _shout.SetActive(_text.Text.Length > 0);
}
