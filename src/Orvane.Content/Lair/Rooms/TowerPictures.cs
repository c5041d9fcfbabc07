using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Protocol;

namespace Orvane.Content.Lair;

/// <summary>The pictures of the tower round the rooms.</summary>
public static class TowerPictures
{
    /// <summary>The dusk behind the whole tower, which stays put while the tower scrolls.</summary>
    public static Sprite Sky => Pictures.Get("tower/sky");
    public static Sprite Top => Pictures.Get(LairPictures.Top);
    public static Sprite Foot => Pictures.Get(LairPictures.Foot);
    public static Sprite Heap => Pictures.Get(LairPictures.Heap);
    public static Sprite FirstRoomRubble => Pictures.Get(LairPictures.FirstRoomRubble);
    public static Sprite BaseWall => Pictures.Get(LairPictures.BaseWall);

    /// <summary>Rooms low in the catalogue's order are dug into the foundry, the later ones into the cliff.</summary>
    public static Sprite? WallOf(DuskspireRoom room, bool mirrored)
    {
        var floor = FloorOf(room.Id);
        return floor < 0 ? null : Pictures.Get(LairPictures.Wall(floor, mirrored));
    }

    static int FloorOf(string roomId)
    {
        var rooms = LairCatalog.Shipped.Rooms;
        for (var i = 0; i < rooms.Count; i++)
            if (rooms[i].Id == roomId)
                return i;
        return -1;
    }
}
