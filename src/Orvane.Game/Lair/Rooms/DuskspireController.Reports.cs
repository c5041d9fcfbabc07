/*
 * Fans one room purchase out to several reporting services, and also reports a shortfall of coins.
 * ReportPurchase goes first to Singular and Firebase, then, only where a Satori manager exists,
 * sends the spend report, the progression event and the claim event. The Satori and Singular
 * managers are the ones OnCreate stored, and an absent one is skipped.
 */
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI;

// What the lair tells analytics and attribution about coins spent on rooms.
public sealed partial class DuskspireController
{
    const string FeatureId = "duskspire";
    const string CoinsId = "vorgCoins";

    static void SendNotEnoughCurrency(DuskspireRoom room) =>
        LairSpendReports.NotEnough(room.Name, CoinsId, $"{room.Cost}");

    /// <summary>Sent once the server has granted the room, so that a failed purchase reports no spending.</summary>
    void ReportPurchase(DuskspireRoom room)
    {
        // Stands before the Satori check, so that a purchase still reaches Singular and Firebase
        // when there is no Satori manager.
        SendPurchaseEvent(room);
        if (_satoriManager is not { } liveOps)
            return;
        LairSpendReports.Used("milestoneRoomUnlocked", CoinsId, "VorgcoinAdjustment", room.Cost);
        SendProgression(room, "unlockRoom", $"{room.Cost}");
        liveOps
            .SendSatoriEvent(
                Events.UnlockableClaimed,
                "",
                "events",
                new() { [Keys.Id] = room.Id, [Keys.InstanceId] = room.Id }
            )
            .Forget();
    }

    void SendProgression(DuskspireRoom room, string source, string cost)
    {
        if (_satoriManager is not { } liveOps)
            return;
        // The second argument is the ASCII digits of the room's id run together: "room12" gives
        // "12", and an id without digits gives an empty string. The send is not awaited, so the
        // caller goes on at once.
        liveOps
            .SendSatoriEvent(
                Events.ProgressionUpdated,
                string.Concat(room.Id.Where(char.IsAsciiDigit)),
                "events",
                new()
                {
                    [Keys.FeatureID] = liveOps.Optional(FeatureId),
                    [Keys.FeatureSource] = liveOps.Optional(source),
                    [Keys.RoomName] = room.Name,
                    [Keys.CurrencyCost] = cost,
                    [Keys.CurrencyID] = liveOps.Optional(CoinsId),
                }
            )
            .Forget();
    }

    void SendPurchaseEvent(DuskspireRoom room)
    {
        // The cost goes out as a number here and to Firebase, while SendProgression passes it as
        // text.
        _singularManager?.SendNewEvent(
            "sng_spent_credits",
            new()
            {
                ["sng_attr_content_type"] = CoinsId,
                ["sng_attr_score"] = room.Cost,
                ["sng_attr_content_id"] = room.Name,
            }
        );
        Manager
            .Get<FirebaseManager>()
            ?.SendFirebaseEvent(
                "spend_virtual_currency",
                [new("item_name", room.Id), new("value", room.Cost), new("virtual_currency_name", CoinsId)]
            );
    }
}
