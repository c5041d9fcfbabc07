using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// How a room's row presents itself: it rises into place as the lair opens or as it scrolls into view, stands dark
/// behind rubble before it is bought, and when bought the rubble tumbles away and the room lights up.
/// </summary>
public static class RoomSequences
{
    const float ShowSeconds = 0.45f;
    const float ShakeSeconds = 0.45f;
    const float LightSeconds = 0.8f;

    /// <summary>Gives a row its five sequences.</summary>
    /// <param name="row">The row that carries them.</param>
    /// <param name="content">What fades and rises into view.</param>
    /// <param name="scene">The room's picture, which a shade darkens until the room is bought.</param>
    /// <param name="rubble">The rubble before the room, for a row that can be bought.</param>
    public static DSRoomSequencing Attach(
        SceneObject row,
        SceneObject content,
        SceneObject scene,
        DSRubbleDynamics? rubble,
        bool firstRoom = false
    )
    {
        var fade = content.Get<CanvasGroup>() ?? content.Add(new CanvasGroup());
        var shade = Ui.Block(Theme.Ink.WithAlpha(0.62f)).Inset().Object.Named("Shade").Hidden();
        scene.Containing(shade);
        var shadeFade = shade.Add(new CanvasGroup());
        var rubbleRoot = rubble?.Object;

        var simplePrepare = new FeedbackPlayer(Feedback.Call(() => fade.Alpha = 0));
        var onOpenShow = new FeedbackPlayer(
            Feedback.Animate(content, Fade(fade, 0, 1), ShowSeconds, Ease.Linear),
            Feedback.Animate(content, Motions.MoveFrom(new(0, -70, 0)), ShowSeconds, Ease.OutBack)
        );
        var inScrollShow = new FeedbackPlayer(
            Feedback.Animate(content, Fade(fade, 0, 1), 0.25f, Ease.Linear),
            Feedback.Animate(content, Motions.ScaleFrom(0.94f), 0.3f, Ease.OutBack)
        );
        var buyPrepare = new FeedbackPlayer(
            Feedback.Call(() => fade.Alpha = 1),
            Feedback.Call(() => shadeFade.Alpha = 1),
            Feedback.Show(shade),
            Feedback.Call(() => Reassemble(rubble))
        );
        var sequencing = new DSRoomSequencing
        {
            _firstRoom = firstRoom,
            _roomOnOpenShow = onOpenShow,
            _roomInScrollShow = inScrollShow,
            _roomSimplePrepare = simplePrepare,
            _roomBuySequencePrepare = buyPrepare,
            _playRoomShowOnEnable = true,
        };
        var buy = new FeedbackPlayer(
            Feedback.Call(sequencing.BlockScrollView),
            rubbleRoot is null
                ? Feedback.Wait(0)
                : Feedback.Animate(rubbleRoot, Motions.Shake(new(16, 8, 0)), ShakeSeconds),
            Feedback.Wait(ShakeSeconds),
            Feedback.Call(() => rubble?.RubblesFall()),
            Feedback.Call(row.AddSound(LairSounds.RubbleFalls)),
            Feedback.Animate(shade, Fade(shadeFade, 1, 0), LightSeconds, Ease.InQuad),
            Feedback.Wait(LightSeconds),
            Feedback.Hide(shade),
            Feedback.Pause(),
            Feedback.Call(sequencing.UnblockScrollView),
            Feedback.Call(() => rubbleRoot?.SetActive(false)),
            Feedback.Call(row.AddSound(LairSounds.RoomShows)),
            Feedback.Animate(content, Motions.Punch(0.05f), 0.5f)
        );
        sequencing._roomBuySequence = buy;
        row.With(simplePrepare, onOpenShow, inScrollShow, buyPrepare, buy);
        return row.Add(sequencing);
    }

    /// <summary>A heap of brick, stone and timber over the whole of its parent, which wiggles now and then.</summary>
    public static DSRubbleDynamics Rubble()
    {
        (string Picture, float Width, float Height, float X, float Y, float Tilt)[] heap =
        [
            ("beam", 500, 200, -220, 250, -14),
            ("stone", 260, 214, 280, 150, 8),
            ("brick", 300, 240, -330, 40, 10),
            ("stone", 300, 247, 40, 60, -6),
            ("brick", 280, 224, 340, 0, -12),
            ("beam", 460, 184, 100, 300, 18),
            ("brick", 240, 192, -90, -10, 4),
        ];
        var slates = heap.Select(piece =>
            Slate(piece.Picture, piece.Width, piece.Height, piece.X, piece.Y, piece.Tilt)
        );
        var root = Ui.Group().Named("Rubble").Inset();
        List<DSRubble> pieces = [];
        foreach (var slate in slates)
        {
            root.Containing(slate.Object);
            pieces.Add(slate);
        }
        return root.Add(new DSRubbleDynamics { RubbleSlates = pieces, LoopRubbleWiggleInterval = 2.5f });
    }

    /// <summary>Puts fallen rubble back in its heap, for a row that shows another locked room.</summary>
    static void Reassemble(DSRubbleDynamics? rubble)
    {
        if (rubble is null)
            return;
        rubble.Object.SetActive(true);
        foreach (var slate in rubble.RubbleSlates)
        {
            slate.Enabled = false;
            var moved = (slate.target ?? slate.Object).Transform;
            (moved.LocalPosition, moved.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    static DSRubble Slate(string picture, float width, float height, float x, float y, float tilt)
    {
        var piece = Ui.Icon(Debris(picture), 0).Inset();
        piece.Object.With(new TweenPlayer(Motions.Wiggle(new(0, 0, 5), swings: 3), 0.5f) { AutoPlay = false });
        var slot = Ui.Group(piece).Named($"Rubble {picture}").Sized(width, height).Anchored(Anchor.Bottom, x, y);
        slot.Transform.LocalEuler = new Vector3(0, 0, tilt);
        slot.Add(new TweenGroupController());
        return slot.Add(
            new DSRubble
            {
                target = piece.Object,
                gravity = -3200,
                horizontalSpeedRange = 420,
                rotationSpeedRange = 240,
                verticalSpeedShootingRange = 1100,
                lifetime = 1.6f,
            }
        );
    }

    /// <summary>The lair's own rubble where it is drawn, and the kit's debris until then.</summary>
    static Engine.Rendering.Sprite Debris(string name) =>
        Pictures.Has($"lair/rubble/{name}") ? Pictures.Get($"lair/rubble/{name}") : Pictures.Get($"lair/debris/{name}");

    static Motion Fade(CanvasGroup group, float from, float to) => _ => t => group.Alpha = float.Lerp(from, to, t);
}
