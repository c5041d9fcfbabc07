using Orvane.Content.Kit;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>Ties a floor's cues to its sequences: it rises into view, its rubble falls when bought, it swells at a level-up and cheers the level it gains.</summary>
static class RoomPresentation
{
    public static void Attach(DuskspireRoomController row, DSRoomSequencing sequences, RoomLevelUp levelUp)
    {
        row._onRoomRedrawOnOpen += sequences.PlayOnOpenShow;
        // Every fill is told, but only a room that comes into view rises into it: one that the tower only moved stays put.
        row._onRoomRedrawOnScroll += () =>
        {
            if (row.ComesIntoView)
                sequences.PlayInViewShow();
        };
        row._onRoomPrepareToBuy += sequences.PrepareForBuy;
        row._onRoomBought += sequences.PlayBuySequence;
        row._onRoomBoughtContinueSequence += sequences.ResumeBuySequence;

        // The hammer falls at the press; the fanfare waits for the server to grant the level, and comes with its words.
        var swell = Flourishes.Punch(row._contentRoot, 0.06f, 0.45f);
        row._onRoomLevelUpPressed += row.Object.AddSound(LairSounds.LevelUpStruck) + swell.Restart;
        row._onRoomLevelRaised += levelUp.Play;
        row._onPerkRaised += levelUp.ShowFigures;
        row._onRoomRedrawOnScroll += () =>
        {
            if (row.ComesIntoView)
                levelUp.Stop();
        };
    }
}
