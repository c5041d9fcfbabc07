/*
 * Pictures the lair's parts in one booted game, in two stages. First a Stand, built by hand from
 * tiles, slots, a score and a room row, is spawned and its animations are played one after
 * another. It is then destroyed, and the popups are opened through the game's UI and dismissed by
 * their buttons. The Stand record keeps the pieces that Play drives after Build, and work on them
 * goes through game.Do.
 */
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>The lair's widgets on a stand of their own, a room's presentation from rubble to light, and its popups.</summary>
internal sealed class LairPopups : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot();
        Stand stand = null!;
        game.Do(() => stand = Stand.Build());
        guide.Stop("lair-items", after: 1);

        // Tile 1 was filled with 7 pieces, so the animation carries on from the count on show, 7
        // to 11, against the number its item needs. The task is not awaited, which lets the stop
        // fall while it runs.
        game.Do(() => stand.Tiles[1].CompletionSliderAnimation(7, 11, stand.Pieces, 0).Forget());
        guide.Stop("lair-pieces-flying", after: 1.1f);
        // The target is taken from the score on display, so it counts up by 400 whatever it stands
        // at.
        game.Do(() => stand.Score.UpdateScoreText(stand.Score.DisplayedScore + 400));
        guide.Stop("lair-score-count-up", after: 0.5f);

        // One room goes through all three calls in this order: prepared behind its rubble,
        // started, then resumed. The stop between the last two pictures the sequence before it is
        // resumed.
        game.Do(stand.Room.PrepareForBuy);
        guide.Stop("lair-room-locked", after: 1);
        game.Do(stand.Room.PlayBuySequence);
        guide.Stop("lair-room-rubble-falls", after: 0.75f);
        game.Do(stand.Room.ResumeBuySequence);
        guide.Stop("lair-room-bought", after: 1.2f);
        game.Do(stand.Object.Destroy);

        Unlock(game, popup => popup.SetupUnlockPerkElements(Cast.Villains.GetVillainConfigByPartialId("pinzak")!));
        guide.Stop("lair-room-unlocked-perk", after: 1.6f);
        game.Tap("Continue");
        // The same popup type serves both presentations, so the first is dismissed by its button
        // before this one opens.
        Unlock(game, popup => popup.SetupUnlockHeroRunElements(Cast.Heroes.GetHeroConfigByPartialId("brannoc")!));
        guide.Stop("lair-room-unlocked-hero", after: 1.6f);
        game.Tap("Continue");

        game.Do(() => game.UI.SetPopupActive(GamePopupType.CollectionLevelPopup, true));
        guide.Stop("lair-collection-level");
        game.Tap("common_ok");
    }

    /// <summary>
    /// Opens the popup before looking up its instance, then lets the caller fill it, all within one
    /// Do. The instance must exist and implement IRoomUnlockedPopup by then.
    /// </summary>
    static void Unlock(Testing.GameDriver game, Action<IRoomUnlockedPopup> present) =>
        game.Do(() =>
        {
            game.UI.SetPopupActive(GamePopupType.RoomUnlockedPopup, true);
            game.UI.TryGetScreenInstance(GamePopupType.RoomUnlockedPopup, out var popup);
            present((IRoomUnlockedPopup)popup!);
        });

    /// <summary>Tiles of a complete, an incomplete and a missing item, a slot of each shape and the collector's score.</summary>
    sealed record Stand(
        SceneObject Object,
        PuzzleItemController[] Tiles,
        int Pieces,
        UICollectionScore Score,
        DSRoomSequencing Room
    )
    {
        public static Stand Build()
        {
            var catalog = LairRooms.Catalog;
            var room = catalog.GetRoomById("pinzak")!;
            PuzzleItemController[] tiles = [PuzzleTiles.Tile(), PuzzleTiles.Tile(), PuzzleTiles.Tile()];
            // One slot for each shape, in the order of the enum's values. The layout and the
            // filling below use indexes 0 to 2, so PuzzleType needs at least three values.
            PuzzleSlotController[] slots = [.. Enum.GetValues<PuzzleType>().Select(ShapedSlot)];
            var score = CollectorScore.Display();

            var scene = Ui.Picture(Pictures.Get(LairPictures.Scene(room.Id))).Inset();
            var rubble = RoomSequences.Rubble();
            var furnishings = Ui.Group().Inset();
            // The rubble sits inside the scene picture and the furnishings beside it. The
            // sequencing is handed these same objects, so it acts on what the row shows.
            var content = Ui.Group(scene.Object.Containing(rubble), furnishings).Inset();
            var row = Ui.Group(content).Named("Room row").Sized(1000, 400);
            var sequencing = RoomSequences.Attach(row, content, scene.Object, furnishings, rubble);

            var root = Ui.Screen(
                "Lair stand",
                Ui.Backdrop(),
                Ui.Column(
                        score.Object,
                        Ui.Row(tiles[0], tiles[1], tiles[2]).Spaced(30),
                        Ui.Row(slots[0], slots[1], slots[2]).Spaced(20),
                        row
                    )
                    .Spaced(30)
                    .Anchored(Anchor.Center, 0, 40)
            );
            World.Spawn(root);

            var pieces = room.RoomPieces;
            // The three numbers are pieces, level and points: this tile is complete with 5, 2 and
            // 40, the next incomplete with 7, 1 and 0, and the third is set up as invalid, with no
            // item.
            Fill(tiles[0], pieces[0], 5, 2, 40, complete: true);
            Fill(tiles[1], pieces[3], 7, 1, 0, complete: false);
            tiles[2].InitAsInvalid();
            tiles[0].SetUpgradeNotificationActive(true);
            slots[1].Initialize(room);
            // Slot 1 holds the same item as tile 0, with the same level and points, 2 and 40.
            slots[1].SetPuzzleData(pieces[0], room.RoomIconImage?.Object, 2, 40);
            slots[1].SetSlotImage(pieces[0].PuzzleImage?.Object, Gem(pieces[0]));
            slots[2].Initialize(room);
            // Nulls and zeros leave this slot without an item, between two kinds of filled
            // neighbour in the code but last in the row.
            slots[2].SetPuzzleData(null, null, 0, 0);
            slots[2].SetSlotImage(null, null);
            slots[0].Initialize(room);
            slots[0].SetPuzzleData(pieces[1], room.RoomIconImage?.Object, 1, 15);
            slots[0].SetSlotImage(pieces[1].PuzzleImage?.Object, Gem(pieces[1]));
            // The piece count comes from pieces[3], the item in tile 1, because that is the tile
            // whose slider Play animates.
            return new Stand(root.Object, tiles, pieces[3].RequiredShardToUnlock, score, sequencing);

            Engine.Rendering.Sprite? Gem(DuskspireRoomPuzzle item) => catalog.PuzzleRarityIcons[item.Rarity].Icon;

            void Fill(
                PuzzleItemController tile,
                DuskspireRoomPuzzle item,
                int pieces,
                int level,
                int points,
                bool complete
            ) => tile.Init(item, room.RoomIconImage?.Object, Gem(item), pieces, level, points, complete, null);
        }

        /// <summary>A room's slot as a row shows it waiting for a piece of that shape.</summary>
        static PuzzleSlotController ShapedSlot(PuzzleType shape)
        {
            var slot = PuzzleTiles.RoomSlot();
            slot.SetShape(shape);
            return slot;
        }
    }
}
