/*
 * Reports run milestones and newly gained puzzle pieces, and turns lists of heroes and villains
 * into JSON counts. AfterRunsAnalytics compares the cached number of runs with two milestones and
 * sends a match to attribution. SendPieceAnalytics walks the pieces and calls SendPieceGranted and
 * SendPieceEarned for each, so one piece gives four events, which go out through Track.
 */
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Protocol;
using Orvane.Utilities;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const int ROUNDS_R1 = 1;
    const int ROUNDS_R5 = 5;

    /// <summary>How often each key occurs, in order of first appearance.</summary>
    public static Dictionary<string, int> BuildDictionary<T>(IEnumerable<T> items, Func<T, string> keySelector) =>
        DictionaryBuilder.BuildDictionary(items, keySelector);

    /// <summary>
    /// Heroes with the ids a, b and a give 2 for a and 1 for b, with a written first.
    /// </summary>
    public string GetHeroicInterventionsCountJson() =>
        Wire.WriteIndented(BuildDictionary(HeroicInterventions, hero => hero.Id));

    public string GetLastRoundPerksCountJson() =>
        Wire.WriteIndented(BuildDictionary(LastRoundPerks, villain => villain.Id));

    void AfterRunsAnalytics()
    {
        // The count has to match exactly, and a missing cache matches neither case. Nothing here
        // records what was sent, so a second call with the count still at 5 sends the event again.
        switch (_nakamaManager.ProgressStorageCache?.Runs)
        {
            case ROUNDS_R1:
                _singularManager?.SendNewEvent(
                    Events.SngTutorialComplete,
                    new() { [Keys.SngAttContentType] = "tutorial", [Keys.SngAttrSuccess] = true }
                );
                break;
            case ROUNDS_R5:
                _singularManager?.SendNewEvent(Events.Sng5RoundsComplete, new() { [Keys.SngAttrSuccess] = true });
                break;
        }
    }

    void SendPieceAnalytics(List<PieceAdquired> pieces)
    {
        // One live event stands for the whole list of pieces. Without any this is null, which
        // IfAllowed turns into empty text before passing it on.
        var liveEvent = EventData.Load().EventKeys.FirstOrDefault();
        foreach (var piece in pieces)
        {
            SendPieceGranted(piece, pieces.Count, liveEvent);
            // A piece whose puzzle is not found is still reported, with an empty puzzle id.
            SendPieceEarned(piece, _duskspireData.GetPuzzleById(piece.Id)?.Id ?? "");
        }
    }

    /// <summary>
    /// The pack size is that of the whole list, repeated on each event: three pieces give three
    /// events, each with a count of 3 and an adjustment amount of 1.
    /// </summary>
    void SendPieceGranted(PieceAdquired piece, int packSize, string? liveEvent)
    {
        var adjustment = new AnalyticsEventCatalog.Adjustment
        {
            Type = "item",
            Id = piece.Id,
            Theme = "default",
            Amount = 1,
        };
        Track(
            Events.RewardGranted,
            "",
            "economy",
            new()
            {
                ["cardPackEarned"] = IfAllowed("cardPackEarned"),
                [Keys.FeatureID] = IfAllowed("missions"),
                [Keys.FeatureSource] = IfAllowed("purchaseCompleted"),
                [Keys.Adjustment] = IfAllowed(Wire.Write(new { ItemAdjustment = adjustment })),
                ["cardPackRarity"] = IfAllowed((Rarities.PuzzleRarities)piece.Rarity),
                ["cardPackId"] = IfAllowed(piece.Id),
                ["cardPackCount"] = IfAllowed(packSize),
                ["liveEventName"] = IfAllowed(liveEvent),
            }
        );
    }

    void SendPieceEarned(PieceAdquired piece, string puzzleId)
    {
        // The duplicate flag turns IsNew round: an IsNew of 0 is sent as 1, and any other value as
        // 0.
        Track(
            Events.PuzzlePieceEarned,
            piece.Id,
            "economy",
            new()
            {
                ["puzzlePieceId"] = IfAllowed(piece.Id),
                ["puzzlePieceRarity"] = IfAllowed(piece.Rarity),
                ["duplicate"] = IfAllowed(Bit(piece.IsNew == 0)),
                ["collectionId"] = IfAllowed(puzzleId),
            }
        );
        // The event's value is made of the ASCII digits in the piece's id, joined together:
        // "set2_piece07" gives "207", and an id without digits gives empty text.
        Track(
            Events.ProgressionUpdated,
            string.Concat(piece.Id.Where(char.IsAsciiDigit)),
            "events",
            new()
            {
                [Keys.FeatureID] = IfAllowed("duskspire"),
                [Keys.FeatureSource] = IfAllowed("newPuzzlePiece"),
                [Keys.RoomName] = puzzleId,
                [Keys.CurrencyCost] = "0",
                [Keys.CurrencyID] = IfAllowed("vorgCoins"),
            }
        );
        Track(Events.UnlockableClaimed, "", "events", new() { [Keys.Id] = piece.Id, [Keys.InstanceId] = piece.Id });
    }
}
