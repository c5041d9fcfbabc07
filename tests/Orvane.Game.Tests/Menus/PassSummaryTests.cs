/*
 * Serves made-up pass achievements to a booted backend and checks what three widgets show of them.
 * Track turns a string of letters into an achievement with one step a letter; Serve sets the
 * achievements as the network's answer and waits for a refresh, after which the widgets can be
 * read. The bar is made before the first Serve, to see it move; the badge and the header are made
 * after theirs, to see them start from a summary already loaded.
 */
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Game.Tests.Backend;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI.DereRade;
using Orvane.Utilities;

namespace Orvane.Game.Tests.Menus;

/// <summary>The widgets that read the pass's summary: the experience bar, the badge and the header's offer.</summary>
public sealed class PassSummaryTests : IDisposable
{
    readonly GameDriver _game = BackendOnly.Boot();

    /// <summary>
    /// Field initialisers run before a constructor's body, so the game is already booted when the
    /// texts are installed.
    /// </summary>
    public PassSummaryTests() => TextTables.Install();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_bar_shows_the_experience_towards_the_current_step_and_follows_each_refresh()
    {
        var bar = World.Instantiate(() => PassTrack.ExperienceBar());
        // Three claimed steps and one done put the player on the fifth, hence the label "5"; 120
        // of 300 fills 0.4 of the slider.
        Serve(Track("now_free", "cccd-", current: 120, target: 300), Track("now_premium", "-----"));
        // Experience gained in view fills the bar and counts up to the new figures.
        Assert.True(bar.IsGliding);
        _game.WaitUntil(() => !bar.IsGliding, what: "the bar to settle");
        Assert.Equal(("120/300", "5", 0.4f), (bar._barLabel.Text, bar._iconLabel.Text, bar._slider.Value));

        // Back on the first step with nothing gained, the new figures are read without waiting for
        // a glide.
        Serve(Track("now_free", "-----", current: 0, target: 300), Track("now_premium", "-----"));
        Assert.Equal(("0/300", "1", 0f), (bar._barLabel.Text, bar._iconLabel.Text, bar._slider.Value));
    }

    [Theory]
    [InlineData("ccc--", "-----", false, "")]
    [InlineData("cdd--", "d----", true, "3")]
    public void The_badge_counts_the_rewards_waiting_and_hides_without_any(
        string free,
        string premium,
        bool shown,
        string count
    )
    {
        // Claimed steps do not count: "cdd--" has two waiting and "d----" one, which makes 3.
        Serve(Track("now_free", free), Track("now_premium", premium));
        var pip = World.Instantiate(PassTrack.RewardsPip);
        Assert.Equal(shown, pip._content.IsActive);
        if (shown)
            Assert.Equal(count, pip._textLabel.Text);

        // The key is changed while the badge is off, so turning it on makes it read the new key.
        // Nothing served answers to that key, so it hides even where the first badge shows 3.
        var other = World.Instantiate(PassTrack.RewardsPip);
        other.Object.SetActive(false);
        other.Key = "another_pass";
        other.Object.SetActive(true);
        Assert.False(other._content.IsActive);
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]
    public void The_headers_offer_stands_only_while_the_premium_pass_is_not_owned(bool owned, int requests, bool shown)
    {
        Serve(Track("now_free", "-----"), Track("now_premium", owned ? "c----" : "-----", marker: true));
        var header = World.Instantiate(PassTrack.Header);
        var asked = 0;
        void Ask() => asked++;
        // The event is static, so the handler must come off at the end or it would outlive this
        // test.
        BPHeaderView.OnRequestOpenStore += Ask;

        header.Initialize(owned);
        Assert.Equal(shown, header._button!.IsActive);
        // In the owned case this argument contradicts the tracks served, yet the button stays
        // hidden and the request is not raised: passing false alone does not bring the offer back.
        header.Initialize(false);
        header.RequestOpenStore();
        Assert.Equal((requests, shown), (asked, header._button.IsActive));
        BPHeaderView.OnRequestOpenStore -= Ask;
    }

    /// <param name="steps">One letter a step: c is claimed, d is done and unclaimed, and - is incomplete.</param>
    static Achievement Track(string id, string steps, long current = 3, long target = 10, bool marker = false) =>
        new()
        {
            Id = id,
            Category = "battle_pass",
            EndTimeSec = long.MaxValue,
            SubAchievements = steps
                .Select(
                    (state, index) =>
                        new SubAchievement
                        {
                            Id = marker && index == 0 ? "has_dere_rade_premium" : $"{id}_{index + 1}",
                            Count = state == '-' ? current : target,
                            MaxCount = target,
                            ClaimTimeSec = state == 'c' ? 1 : 0,
                        }
                )
                .ToDictionary(step => step.Id),
        };

    /// <summary>
    /// The answer must be in place before the refresh asks for it, and the wait lets callers assert
    /// on the next line.
    /// </summary>
    void Serve(params Achievement[] tracks)
    {
        var missions = new Achievement { Id = "dere_rade_missions", Category = "battle_pass_mission" };
        _game.Network.Answer(Routes.Game.Achievements, Wire.Write(new AchievementList([.. tracks, missions], [])));
        _game.Await(_game.Nakama.AchievementsSystem!.RefreshAsync);
    }
}
