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
    const float FurnishSeconds = 0.35f;

    /// <summary>After the den is lit, until the planks thrown highest have dropped out of the floor.</summary>
    const float ClearingSeconds = 0.25f;
    const float HeapWidth = 1000;

    /// <summary>Down to the row's foot, so that the slots and the words under the den are hidden with the room.</summary>
    const float HeapHeight = RoomRow.Height - 16;

    /// <summary>Gives a row its five sequences.</summary>
    /// <param name="row">The row that carries them.</param>
    /// <param name="content">What fades and rises into view.</param>
    /// <param name="scene">The room's picture, which a shade darkens until the room is bought.</param>
    /// <param name="furnishings">What a room being built gets only once its rubble has cleared and its den is lit.</param>
    /// <param name="rubble">The rubble before the room, for a row that can be bought.</param>
    public static DSRoomSequencing Attach(
        SceneObject row,
        SceneObject content,
        SceneObject scene,
        SceneObject furnishings,
        DSRubbleDynamics? rubble,
        bool firstRoom = false,
        Action? slotsOpen = null
    )
    {
        var fade = content.Get<CanvasGroup>() ?? content.Add(new CanvasGroup());
        var shade = Ui.Block(Theme.Ink.WithAlpha(0.62f)).Inset().Object.Named("Shade").Hidden();
        scene.Containing(shade);
        var shadeFade = shade.Add(new CanvasGroup());
        var furnished = furnishings.Get<CanvasGroup>() ?? furnishings.Add(new CanvasGroup());
        var rubbleRoot = rubble?.Object;

        var simplePrepare = new FeedbackPlayer(Feedback.Call(() => fade.Alpha = 0), Furnished());
        var onOpenShow = new FeedbackPlayer(
            Furnished(),
            Feedback.Animate(content, Fade(fade, 0, 1), ShowSeconds, Ease.Linear),
            Feedback.Animate(content, Motions.MoveFrom(new(0, -70, 0)), ShowSeconds, Ease.OutBack)
        );
        var inScrollShow = new FeedbackPlayer(
            Furnished(),
            Feedback.Animate(content, Fade(fade, 0, 1), 0.25f, Ease.Linear),
            Feedback.Animate(content, Motions.ScaleFrom(0.94f), 0.3f, Ease.OutBack)
        );
        var buyPrepare = new FeedbackPlayer(
            Feedback.Call(() => fade.Alpha = 1),
            Feedback.Call(() => shadeFade.Alpha = 1),
            Feedback.Call(() => furnished.Alpha = 0),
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
            // A pooled row's fill says whether its room comes into view; switched on again, as the list moves rooms
            // between rows, it would rise from nothing over a room that stood in view. The first floor stands alone
            // in an empty tower, with no fill to announce it.
            _playRoomShowOnEnable = firstRoom,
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
            Feedback.Wait(ClearingSeconds),
            // The room is built: its plaque, slots and words come in only now, with no plank left in front of them.
            Feedback.Animate(furnishings, Fade(furnished, 0, 1), FurnishSeconds, Ease.Linear),
            Feedback.Animate(furnishings, Motions.ScaleFrom(0.96f), FurnishSeconds, Ease.OutBack),
            Feedback.Wait(FurnishSeconds),
            Feedback.Pause(),
            Feedback.Call(sequencing.UnblockScrollView),
            Feedback.Call(() => rubbleRoot?.SetActive(false)),
            Feedback.Call(row.AddSound(LairSounds.RoomShows)),
            Feedback.Animate(content, Motions.Punch(0.05f), 0.5f),
            Feedback.Call(() => slotsOpen?.Invoke())
        );
        sequencing._roomBuySequence = buy;
        row.With(simplePrepare, onOpenShow, inScrollShow, buyPrepare, buy);
        return row.Add(sequencing);

        Feedback Furnished() => Feedback.Call(() => furnished.Alpha = 1);
    }

    /// <summary>
    /// The heap that fills a locked floor, 1000 × 400, with its loose pieces on it. They wiggle now and then, and when
    /// the floor is bought they fly apart and the heap drops away under them.
    /// </summary>
    /// <param name="firstRoom">The first room's row has a rubble of its own.</param>
    public static DSRubbleDynamics Rubble(bool firstRoom = false)
    {
        var heap = Ui.Picture(Pictures.Get(firstRoom ? LairPictures.FirstRoomRubble : LairPictures.Heap)).Inset();
        var root = Ui.Group().Named("Rubble").Sized(HeapWidth, HeapHeight);
        List<DSRubble> slates = [Slate(root, Ui.Group(heap).Inset(), "heap", dropping: true)];
        foreach (var (picture, x, y) in LairPictures.Chunks)
        {
            var sprite = Pictures.Get(picture);
            var (width, height) = (sprite.Size.X, sprite.Size.Y);
            var chunk = Ui.Icon(sprite, 0).Inset();
            var slot = Ui.Group(chunk).Sized(width, height).Anchored(Anchor.TopLeft, x - width / 2, height / 2 - y);
            slates.Add(Slate(root, slot, picture, dropping: false));
        }
        return root.Add(new DSRubbleDynamics { RubbleSlates = slates, LoopRubbleWiggleInterval = 2.5f });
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

    /// <summary>
    /// A slot that keeps the place where its one piece rests, and the piece that moves: the heap only sinks and tilts a
    /// little, and the loose pieces are thrown clear.
    /// </summary>
    static DSRubble Slate(SceneObject rubble, SceneObject slot, string name, bool dropping)
    {
        var piece = slot.Children[0];
        piece.With(new TweenPlayer(Motions.Wiggle(new(0, 0, dropping ? 1 : 5), swings: 3), 0.5f) { AutoPlay = false });
        rubble.Containing(slot.Named($"Rubble {name}"));
        slot.Add(new TweenGroupController());
        // Switched off until thrown, rather than on its first frame: a row whose rubble has never shown has that
        // frame only as its room is bought, and it would still the piece that it should throw.
        return slot.Add(
            new DSRubble
            {
                Enabled = false,
                startDisabled = false,
                target = piece,
                gravity = dropping ? -2400 : -3200,
                horizontalSpeedRange = dropping ? 40 : 420,
                rotationSpeedRange = dropping ? 12 : 240,
                verticalSpeedShootingRange = dropping ? 150 : 1100,
                lifetime = 1.6f,
            }
        );
    }

    static Motion Fade(CanvasGroup group, float from, float to) => _ => t => group.Alpha = float.Lerp(from, to, t);
}
