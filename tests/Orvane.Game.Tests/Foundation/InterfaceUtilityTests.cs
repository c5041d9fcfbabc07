/*
 * Tests small interface helpers: time texts, a size fitter, a button guard, awaited clicks,
 * copying, links and an age gate. Widgets are spawned into a freshly reset world and moved on by
 * short ticks. Each test has a temporary data folder of its own, which is disposed with the test
 * object.
 */
using Microsoft.Extensions.Time.Testing;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Generic;
using Orvane.UI;
using Orvane.Utilities;

namespace Orvane.Game.Tests.Foundation;

public sealed class InterfaceUtilityTests : IDisposable
{
    readonly TempFolder _folder = new();

    public InterfaceUtilityTests()
    {
        World.Reset();
        Application.DataFolder = _folder.FullName;
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("1.00:00:05", "1D 0H", "1D 0H 0M 5S")]
    [InlineData("01:00:00", "1H 0M", "1H 0M 0S")]
    [InlineData("00:02:03", "2M 3S", "2M 3S")]
    [InlineData("00:00:00", "0S", "0S")]
    public void Countdowns_start_at_their_largest_unit(string text, string brief, string full)
    {
        // The brief form keeps the largest unit and the one below it, even at zero: a day and five
        // seconds gives "1D 0H". The full form goes on down to the seconds.
        var span = TimeSpan.Parse(text);
        Assert.Equal((brief, full), (span.ToUIString(), span.ToUIStringWithSeconds()));
        // With a size given, the unit letter is wrapped in a tag, so "2M 3S" ends with a small S.
        Assert.EndsWith($"<size=60%>{brief[^1]}</size>", span.ToUIString(60, percentage: true));
    }

    [Theory]
    [InlineData(59.6, "60 sec ago")]
    [InlineData(-5, "-5 sec ago")]
    [InlineData(90 * 60, "2 hrs ago")]
    [InlineData(3 * 86400, "3 days ago")]
    public void Ages_are_rounded_in_their_unit(double seconds, string expected)
    {
        // A clock that stands still keeps the age exact between writing the timestamp and reading
        // it. The "O" format keeps fractions, so 59.6 s rounds to 60 and stays in seconds, and 90
        // minutes rounds to 2 hours.
        GameTime.Clock = new FakeTimeProvider();
        Assert.Equal(expected, TimeUtils.ParseAndFormatTimeAgo(GameTime.UtcNow.AddSeconds(-seconds).ToString("O")));
        Assert.False(TimeUtils.TryCalculateTime(0, out _));
    }

    [Fact]
    public void A_clamped_panel_grows_with_its_text_and_wraps_it_at_its_limit()
    {
        var label = new Label { Text = "a long line of words" };
        var fitter = TestWorld.Spawn(
            new ClampedSizeFitter
            {
                FitsWidth = true,
                FitsHeight = true,
                sizeMin = new(0, 90),
                sizeMax = new(200, 900),
            },
            label
        );
        // The text is wider than 200, so the width stops there and the height is the one the label
        // needs when wrapped at 200.
        Assert.Equal(new Vector2(200, label.PreferredHeight(200)), fitter.RectTransform.Size);

        label.Text = "a";
        World.Tick(0.01f);
        // One letter needs less than the minimum height, so the fitter holds it at 90.
        Assert.Equal(90, fitter.RectTransform.Size.Y);
    }

    [Fact]
    public void A_guarded_button_comes_back_after_the_latest_wait_or_when_hidden()
    {
        var button = TestWorld.Spawn(new Button());
        var guard = button.Object.Add(new ButtonAntiSpam { _button = button });
        // The waits start at 0 and 0.1 s and end at 0.15 and 0.25 s. After 0.2 s the first has run
        // out, yet the button must stay off until the second has too.
        for (var i = 0; i < 2; i++)
        {
            guard.DisableButtonTemporarily(0.15f);
            World.Tick(0.1f);
        }
        Assert.False(button.Interactable);
        World.Tick(0.1f);
        Assert.True(button.Interactable);

        guard.DisableButtonTemporarily(5);
        // Hiding gives the button back at once, with no tick between, though nearly all of the 5 s
        // remain.
        button.Object.SetActive(false);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_click_can_be_awaited_and_copies_once_after_a_reopening()
    {
        using var onMainLoop = MainLoop.Enter();
        List<string> copied = [];
        Clipboard.Copied += copied.Add;
        var button = TestWorld.Spawn(new Button(), new Label { Text = "id" }, new CopyToClipboard());
        // Going off and on again before the click would show up as a second "id" if the component
        // subscribed twice.
        button.Object.SetActive(false);
        button.Object.SetActive(true);
        var clicked = button.OnClickAsync();
        Assert.False(clicked.IsCompleted);

        button.Click();
        World.Tick(0.1f);
        Assert.True(clicked.IsCompleted);
        Assert.Equal(["id"], copied);
    }

    [Fact]
    public void A_link_opens_its_address_and_one_without_a_button_goes_quietly()
    {
        List<object> seen = [];
        // Faults and opened pages share one list, so the single address expected at the end also
        // proves that nothing was logged as a fault.
        EngineLog.Faulted += fault => seen.Add(fault);
        WebOpener.Browser = page =>
        {
            seen.Add(page);
            return Task.FromResult(true);
        };
        var broken = TestWorld.Spawn(new OpenURL(), new Label());
        var link = TestWorld.Spawn(new OpenURL(), new Label(), new Button());
        // Clicked before it has an address, the link must open nothing.
        link.Object.Require<Button>().Click();
        link.SetURL("https://example.org/");
        link.Object.Require<Button>().Click();
        World.Tick(0.1f);

        Assert.False(broken.IsAlive());
        Assert.Equal([new Uri("https://example.org/")], seen);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(17, false)]
    [InlineData(18, true)]
    public void Only_a_known_adult_keeps_a_gated_object(int? age, bool isKept)
    {
        // With null the setting is never written, and an unknown age is treated like that of a
        // minor.
        if (age is { } years)
            DeviceSettings.SetInt("user_age", years);
        var gate = TestWorld.Spawn(new DestroyForMinors());
        World.Tick(0.1f);
        Assert.Equal(isKept, gate.IsAlive());
    }
}
