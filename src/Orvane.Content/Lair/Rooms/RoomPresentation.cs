using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>How a floor answers: it settles into place as it is drawn, and swells when it is bought or levelled up.</summary>
static class RoomPresentation
{
    public static void Attach(DuskspireRoomController row)
    {
        var swell = Flourishes.Punch(row._contentRoot, 0.06f, 0.45f);
        var built = row.Object.AddSound(RoomSounds.FloorBuilt);
        var levelled = row.Object.AddSound(RoomSounds.LevelUp);
        row._onRoomBought += () =>
        {
            row._lockedRoot?.SetActive(false);
            built();
            swell.Restart();
        };
        row._onRoomLevelUpPressed += () =>
        {
            levelled();
            swell.Restart();
        };
    }
}
