/*
 * Builds the season's reward track on a bare screen and fills it with made-up steps, so that its
 * pictures need no real season or progress. Play keeps one header and one list for the whole
 * visit: Stand creates them, Fill populates the list twice, and the scroll view inside the list is
 * then moved to show other rows. The header and the list are told separately whether premium is
 * owned, so the two calls must agree.
 */
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI.DereRade;
using Orvane.UI.DereRade.Data;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The season's reward track on a stand of its own, thirty steps in every state: some claimed, two waiting to be
/// claimed, the rest ahead; the premium side first locked, then owned.
/// </summary>
internal sealed class RewardTrack : IRoute
{
    const int Steps = 30;
    const int Claimed = 5;
    /// <summary>
    /// Steps 0 to 4 are claimed, 5 and 6 wait to be claimed, and 7 to 29 lie ahead. The sum of
    /// Claimed and Waiting, 7, is also the progress handed to the list.
    /// </summary>
    const int Waiting = 2;

    /// <summary>
    /// The ids repeat along the track, ten to a cycle, so thirty steps go through them three times.
    /// </summary>
    static readonly string[] Rewards =
    [
        "vaduvazid",
        "dust",
        "vorgpack_small",
        "revive_token",
        "perk_pinzak",
        "vaduvazid",
        "vorgpack_medium",
        "dust",
        "perk_myrrow",
        "vorgpack_large",
    ];

    public void Play(Guide guide)
    {
        using var game = guide.Boot();
        BPHeaderView header = null!;
        BattlePassStepsLazyList list = null!;
        // The stand is built inside Do, and the two locals are assigned there, so they hold null
        // until this call has run.
        game.Do(() => (header, list) = Stand());

        game.Do(() =>
        {
            header.Initialize(bpPurchased: false);
            Fill(list, premiumOwned: false);
        });
        guide.Stop("pass-track-start");
        game.Do(() =>
        {
            // Once the premium track is owned, the header no longer offers it.
            header.Initialize(bpPurchased: true);
            Fill(list, premiumOwned: true);
        });
        // Three rows down, with 24 added to each row's height, while the two later stops place the
        // list by a fraction of its length.
        game.Do(() => Scroll(list).Offset = 3 * (PassTrack.RowHeight + 24));
        guide.Stop("pass-track-owned");
        game.Do(() => Scroll(list).Progress = 0.5f);
        guide.Stop("pass-track-middle");
        game.Do(() => Scroll(list).Progress = 1);
        guide.Stop("pass-track-end");
    }

    static ScrollView Scroll(BattlePassStepsLazyList list) =>
        list.Object.FindDescendant("Track")!.Require<ScrollView>();

    static (BPHeaderView, BattlePassStepsLazyList) Stand()
    {
        var (header, list) = (PassTrack.Header(), PassTrack.StepList(1240));
        var screen = Ui.Screen(
            "Pass track stand",
            Ui.Backdrop(),
            Ui.Column(header, PassTrack.ExperienceBar(), list).Spaced(20).Anchored(Anchor.Top, 0, -60)
        );
        World.Spawn(screen);
        return (header, list);
    }

    /// <summary>
    /// Populating again replaces the picture's data as a whole: both sides are rebuilt from the
    /// constants, and premiumOwned changes nothing but the state of the premium steps.
    /// </summary>
    static void Fill(BattlePassStepsLazyList list, bool premiumOwned)
    {
        var rewards = Manager.Require<RewardsManager>();
        var free = Track("free", PassTrack.FreeColor, locked: false, offset: 0);
        var premium = Track("premium", PassTrack.PremiumColor, locked: !premiumOwned, offset: 3);
        // This extra entry goes in front of the premium steps, so that side is passed 31 entries
        // against 30 on the free side.
        var marker = new StepData("has_dere_rade_premium", EntryState.Claimed, new(default, null), "", 1, 1, "");
        list.Populate(free, [marker, .. premium], Claimed + Waiting, PassTrack.IndicatorSprites);

        List<StepData> Track(string name, Color color, bool locked, int offset) =>
            [
                .. Enumerable
                    .Range(0, Steps)
                    .Select(step =>
                    {
                        // The offset keeps the two sides from showing the same reward in a row:
                        // step 0 is vaduvazid on the free side and revive_token on the premium
                        // side, and premium step 8 wraps round to index 1, dust.
                        var id = Rewards[(step + offset) % Rewards.Length];
                        // Locked is tested first, so it overrides progress on all thirty steps.
                        var state =
                            locked ? EntryState.Locked
                            : step < Claimed ? EntryState.Claimed
                            : step < Claimed + Waiting ? EntryState.Completed
                            : EntryState.InCompleted;
                        rewards.TryGetRewardDecoration(id, out var picture);
                        // Amounts grow by 50 a step, from 50 at step 0 to 1500 at step 29; packs
                        // and perks get an empty text.
                        var amount = id is "vaduvazid" or "dust" or "revive_token" ? $"{(step + 1) * 50}" : "";
                        return new StepData($"{name}_{step:00}", state, new(color, picture), amount, 0, 100, id);
                    }),
            ];
    }
}
