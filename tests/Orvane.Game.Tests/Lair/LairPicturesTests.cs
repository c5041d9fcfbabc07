/*
 * Checks that the lair's picture names lead to pictures that exist and that differ where they
 * should. The names come from LairRooms.Catalog, by way of asset reference keys that PictureOf
 * cuts down to bare names, and from the members of LairPictures; Pictures then says whether it has
 * them.
 */
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Engine.Rendering;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class LairPicturesTests
{
    [Fact]
    public void Every_room_has_its_own_scene_title_icon_and_colour_and_every_lair_picture_exists()
    {
        var catalog = LairRooms.Catalog;
        var rooms = catalog.Rooms;

        Assert.All(rooms, room =>
            Assert.Equal(
                [$"lair/rooms/{room.Id}", $"lair/titles/{room.Id}", $"lair/icons/{room.Id}"],
                [
                    PictureOf(room.RoomBGImageReference),
                    PictureOf(room.RoomTitleImageReference),
                    PictureOf(room.RoomIconImageReference),
                ]
            )
        );
        Assert.Equal(rooms.Count, rooms.Select(room => room.RoomColor).Distinct().Count());
        // An unknown room gets a fallback colour, and no real room may share it.
        Assert.DoesNotContain(LairRooms.ColourOf("no such room"), rooms.Select(room => room.RoomColor));

        // Distinct keeps the first-seen order, so the expected list also says that the lowest
        // index wears the base wall and that the cliff wall begins at a later one.
        string[] walls =
        [
            .. Enumerable
                .Range(0, rooms.Count)
                .SelectMany(floor => new[] { LairPictures.Wall(floor), LairPictures.Wall(floor, true) })
                .Distinct(),
        ];
        Assert.Equal(
            [
                LairPictures.BaseWall,
                LairPictures.BaseWallMirrored,
                LairPictures.CliffWall,
                LairPictures.CliffWallMirrored,
            ],
            walls
        );

        string[] named =
        [
            .. rooms
                .SelectMany(room =>
                    new[] { room.RoomBGImageReference, room.RoomTitleImageReference, room.RoomIconImageReference }
                )
                .Select(PictureOf),
            PictureOf(catalog.RoomBackgroundReference),
            PictureOf(catalog.RoomBackgroundMirroredReference),
            LairPictures.Foot,
            LairPictures.Top,
            LairPictures.BrassGear,
            LairPictures.CopperGear,
            LairPictures.FirstRoomRubble,
            LairPictures.Heap,
            .. LairPictures.Chunks.Select(chunk => chunk.Picture),
            .. walls,
        ];
        Assert.All(named, name => Assert.True(Pictures.Has(name), name));
    }

    [Fact]
    public void A_floor_wears_a_frame_of_its_own_at_every_level_above_the_first()
    {
        // The range runs from level 0 to one past the top. Levels 0 and 1 and the level past the
        // top have no frame, and the MaxLevel - 1 levels between have one each.
        string?[] frames =
        [
            .. Enumerable.Range(0, DuskspireRoomController.MaxLevel + 2).Select(LairPictures.LevelFrame),
        ];

        Assert.All(frames[..2].Append(frames[^1]), Assert.Null);
        string[] shown = [.. frames[2..^1].OfType<string>()];
        Assert.Equal(DuskspireRoomController.MaxLevel - 1, shown.Distinct().Count());
        Assert.All(shown, name => Assert.True(Pictures.Has(name), name));
        Assert.All(shown, name => Assert.NotEqual(default, Pictures.Get(name).Border));
    }

    /// <summary>
    /// Fails on a missing reference, and drops the leading "picture:" from the key.
    /// </summary>
    static string PictureOf(AssetReference<Sprite>? reference) =>
        Assert.IsType<AssetReference<Sprite>>(reference).Key["picture:".Length..];
}
