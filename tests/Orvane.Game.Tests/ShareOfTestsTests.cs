/*
 * Checks how a test run is split into shares: Deal must hand out the given tests without loss or
 * repeat, and Parse must read the setting that picks a share, giving null when there is none and
 * an ArgumentException when it makes no sense.
 */
namespace Orvane.Game.Tests;

public sealed class ShareOfTestsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_shares_together_run_every_test_once_and_about_as_many_each(int shares)
    {
        // Five tests in each of four classes, so dealing whole classes would fail: 3 shares have
        // to hold 7, 7 and 6.
        string[] tests = [.. Enumerable.Range(0, 20).Select(i => $"Class{i % 4}.Test{i}")];

        var dealt = Enumerable
            .Range(1, shares)
            .Select(share => ShareOfTests.Deal(tests, name => name, (share, shares)).ToList())
            .ToList();

        // Sorting both sides leaves the order free, while a lost or doubled test still shows.
        Assert.Equal(tests.Order(), dealt.SelectMany(share => share).Order());
        Assert.True(dealt.Max(share => share.Count) - dealt.Min(share => share.Count) <= 1);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("2/4", "(2, 4)")]
    [InlineData("1/1", "(1, 1)")]
    public void A_share_is_read_as_its_number_of_a_count(string? setting, string? share) =>
        Assert.Equal(share, ShareOfTests.Parse(setting)?.ToString());

    [Theory]
    [InlineData("0/4")]
    [InlineData("5/4")]
    [InlineData("2")]
    [InlineData("half")]
    public void A_share_outside_its_count_is_refused_rather_than_running_no_tests(string setting) =>
        Assert.Throws<ArgumentException>(() => ShareOfTests.Parse(setting));
}
