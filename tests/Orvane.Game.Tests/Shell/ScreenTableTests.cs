/*
 * Holds ScreenTable to the two enums that name screens and popups: a kind has a row or stands in
 * Unlisted, and not both. The first test runs once per kind and looks it up in Rows, so a new enum
 * value is covered without a change here. The second boots a game and asks for kinds without a
 * row, to see the warnings and the early failure.
 */
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Game.Tests.Shell;

public sealed class ScreenTableTests
{
    public static TheoryData<Enum> Kinds =>
        [.. Enum.GetValues<GameScreenType>().Cast<Enum>(), .. Enum.GetValues<GamePopupType>().Cast<Enum>()];

    /// <summary>
    /// Boxed enums are equal only if both type and value match, so a screen and a popup with the
    /// same number remain two entries.
    /// </summary>
    static readonly HashSet<Enum> Rows =
    [
        .. ScreenTable.Screens().Select(screen => (Enum)screen.GameScreenType),
        .. ScreenTable.Popups().Select(popup => (Enum)popup.GamePopupType),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_a_row_or_is_named_as_having_none(Enum kind)
    {
        var name = $"{kind.GetType().Name}.{kind}";
        var isUnlisted = ScreenTable.Unlisted.ContainsKey(kind);
        Assert.False(
            !Rows.Contains(kind) && !isUnlisted,
            $"{name} has no row in ScreenTable. Give it one, or name it in ScreenTable.Unlisted with the reason."
        );
        Assert.False(
            Rows.Contains(kind) && isUnlisted,
            $"{name} has a row, so it no longer belongs in ScreenTable.Unlisted."
        );
    }

    [Fact]
    public void Asking_for_a_kind_without_a_row_warns_by_name_and_a_wait_for_it_fails_at_once()
    {
        // First throws when nothing matches, so Unlisted has to name at least one popup and one
        // screen.
        var unlisted = Enum.GetValues<GamePopupType>().First(kind => ScreenTable.Unlisted.ContainsKey(kind));
        var unlistedScreen = Enum.GetValues<GameScreenType>().First(kind => ScreenTable.Unlisted.ContainsKey(kind));
        using var game = GameDriver.Boot();
        List<string> lines = [];
        GameLog.Configure(true, GameLogCategory.UI, GameLogPriority.Warning);
        EngineLog.Output = entry => lines.Add(entry.Message);

        game.Do(() => game.UI.SetPopupActive(unlisted, true));
        game.Do(() => game.UI.SetScreenActive(unlistedScreen, true));
        // An unchanged frame number shows that WaitFor gave up before stepping the game, not after
        // a timeout.
        var frame = GameTime.Frame;
        var failure = Assert.Throws<GameDriverException>(() => game.WaitFor(unlisted));

        Assert.Contains(unlisted.ToString(), failure.Message);
        Assert.Equal(frame, GameTime.Frame);
        Assert.Contains(lines, line => line.Contains($"GamePopupType.{unlisted} has no record"));
        Assert.Contains(lines, line => line.Contains($"GameScreenType.{unlistedScreen} has no record"));
    }
}
