/*
 * Drives the runway's reward track through a booted game and checks its thresholds, claims and
 * boost. Each test prepares the track, network or hero first, then awaits GetRunwayData, and
 * LoadNextThreshold steps to the threshold that the asserts read. The game belongs to the test
 * object and is disposed with it.
 */
using Orvane.Data.Payload;
using Orvane.Managers;

namespace Orvane.Game.Tests.Progression;

public sealed class RunwayTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();

    RunwayManager Runway => _game.Get<RunwayManager>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each digit is the end of the sub-achievement id loaded at that step, and '-' means that none
    /// was left. The track has eight: "1" repeats the eighth, while "99" exceeds them and starts
    /// again at 1. A negative or unreadable count repeats nothing.
    /// </summary>
    [Theory]
    [InlineData("", "1234567878")]
    [InlineData("1", "1234567888")]
    [InlineData("99", "1234567812")]
    [InlineData("-3", "12345678--")]
    [InlineData("many", "12345678--")]
    public void The_last_thresholds_repeat_as_far_as_there_are_any(string repeatLast, string expected)
    {
        var track = _game.Get<AchievementManager>().GetAchievementById("runway_normal", isRepeat: false)!;
        track.AdditionalProperties["repeat_last"] = repeatLast;
        _game.Await(Runway.GetRunwayData);

        var (order, metres) = ("", 0L);
        foreach (var _ in expected)
        {
            // The threshold being left is added before the next loads, so the one loaded last is
            // not counted in the completed metres.
            metres += Runway.RunwayThresholdData?.Threshold ?? 0;
            Runway.LoadNextThreshold();
            order += Runway.RunwayThresholdData?.SubAchievementId[^1] ?? '-';
        }
        Assert.Equal((expected, metres), (order, Runway.CompletedMeters));
    }

    [Fact]
    public void A_claim_pays_the_reward_that_was_shown()
    {
        _game.Await(_game.Manager.SendStartRunAsync);
        _game.Await(Runway.GetRunwayData);
        Runway.LoadNextThreshold();
        var shown = Runway.RunwayThresholdData!;
        _game.Clock.Advance(TimeSpan.FromMinutes(1));

        // The claim is sent without waiting and the track moves on before it settles, so the
        // payment must match the threshold claimed, not the current one.
        _game.Do(() => Runway.SendThresholdAsync().Forget());
        Runway.LoadNextThreshold();
        _game.Settle();

        Assert.NotNull(shown.RewardDecoration);
        Assert.Equal(shown.RewardQty, $"{_game.Server.Wallet[shown.RewardId]}");
        Assert.Equal(2, Runway.RunwaySetting.AfterFtueStep);
    }

    [Fact]
    public void A_hero_run_has_its_own_track_and_the_boost_of_the_heros_room()
    {
        var room = new InventoryItemDto { Id = "room_brannoc", NumericProperties = { ["perk_boost"] = 0.25 } };
        _game.Network.Answer(Protocol.Routes.Game.Inventory, Protocol.Wire.Write(new[] { room }));
        (_game.Manager.IsHeroRunActive, _game.Manager.HeroConfig) = (true, new() { Id = "brannoc" });

        _game.Await(Runway.GetRunwayData);
        Runway.LoadNextThreshold();

        Assert.Equal(0.25, Runway.RunwayBoost);
        Assert.StartsWith("runway_hero", Runway.RunwayThresholdData!.SubAchievementId);
    }
}
