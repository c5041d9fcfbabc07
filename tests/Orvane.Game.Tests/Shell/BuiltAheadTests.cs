using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Game.Tests.Shell;

public sealed class BuiltAheadTests
{
    [Fact]
    public void The_menu_at_rest_builds_the_metagame_and_a_tap_brings_that_copy_to_life_with_its_art_made()
    {
        using var game = GameDriver.Boot();
        var ui = game.Get<UIManager>();
        ScreenData[] ahead = [.. ui._screens, .. ui._popups];
        ahead = [.. ahead.Where(record => record.IsBuiltAhead)];
        var credits = ui._popups.Single(record => record.GamePopupType == GamePopupType.Credits);
        game.WaitUntil(() => ahead.All(record => record.Spare is not null) && RasterStock.IsStocked);
        game.Tap("Settings");
        game.Run(1);

        var spare = credits.Spare;
        List<string> made = [];
        using (FirstUse.Watch(made.Add))
        {
            game.Tap("settings_credits");
            game.Run(1);
        }
        Assert.Same(spare, credits.Instance);
        Assert.True(made is [], string.Join('\n', made));

        // The copy that opened is the one to close; the next is built once the player has let the menus be again.
        game.Press(Key.Escape);
        game.Run(0.5f);
        Assert.False(ui.IsPopupActive(GamePopupType.Credits));
        Assert.Null(credits.Spare);
        game.Run(1.5f);
        Assert.NotNull(credits.Spare);
        Assert.NotSame(spare, credits.Spare);
    }

    /// <summary>
    /// Each of these popups is given its pictures as it opens, from what the lair holds: the next floor's title and its
    /// hero, the item's picture, gem and room.
    /// </summary>
    [Theory]
    [InlineData(null, "Next floor", GamePopupType.PurchaseRoomPopup, "lair/titles/|heroes/|perks/")]
    [InlineData("duskspire_view_vault", "Item tile", GamePopupType.PuzzlePieceHighlightPopup, "lair/")]
    public void A_popup_of_the_lair_finds_made_at_rest_the_pictures_that_its_opening_gives_it(
        string? view,
        string control,
        GamePopupType popup,
        string given
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        game.Tap("Duskspire");
        game.WaitUntil(() => World.Find<Orvane.UI.DuskspireController>() is { CanInteract: true });
        if (view is not null)
            game.Tap(view);
        // The copies are made ready again once the player has let the view be.
        game.WaitUntil(() => game.UI.IsUndisturbed);
        game.Run(0.5f);
        game.WaitUntil(() => RasterStock.IsSketched);

        var main = Environment.CurrentManagedThreadId;
        List<string> made = [];
        using (
            FirstUse.Watch(thing =>
            {
                if (
                    Environment.CurrentManagedThreadId == main
                    && given.Split('|').Any(folder => thing.StartsWith("the picture " + folder))
                )
                    made.Add(thing);
            })
        )
        {
            game.Tap(control);
            game.WaitFor(popup);
            game.Run(1);
        }
        Assert.True(made is [], string.Join('\n', made));
    }

    [Fact]
    public void A_stage_of_a_screen_built_ahead_is_drawn_no_finer_than_the_window_and_built_again_when_it_grows()
    {
        using var game = GameDriver.Boot();
        ScreenData[] ahead = [.. game.UI._screens, .. game.UI._popups];
        ahead = [.. ahead.Where(record => record.IsBuiltAhead)];
        game.WaitUntil(() => ahead.All(record => record.Spare is not null));

        var pictures = StagePictures(ahead);
        var window = Application.ScreenSize;
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(picture.Width <= window.X && picture.Height <= window.Y));

        // A larger window has the spares built again, and the renderer lets go of what it was handed for the old ones.
        game.WaitUntil(() => RasterStock.IsStocked);
        Assert.Contains(RasterStock.TexturesAhead, ahead => pictures.Contains(ahead.Texture));
        var spares = ahead.Select(record => record.Spare).ToList();
        game.Do(() => Application.ScreenSize = window * 2);
        game.WaitUntil(() =>
            ahead.All(record => record.Spare is not null && !spares.Contains(record.Spare)) && RasterStock.IsStocked
        );
        Assert.DoesNotContain(RasterStock.TexturesAhead, ahead => pictures.Contains(ahead.Texture));
        Assert.All(StagePictures(ahead), picture =>
            Assert.Contains(picture.Width, pictures.Select(old => old.Width * 2))
        );
    }

    static List<Texture> StagePictures(ScreenData[] ahead) =>
        ahead
            .SelectMany(record => record.Spare!.Object.Root.GetAllInChildren<SceneCamera>(includeInactive: true))
            .Select(camera => camera.Target)
            .OfType<Texture>()
            .ToList();

    [Fact]
    public void Nothing_is_built_or_stocked_while_the_player_keeps_scrolling_or_during_a_run()
    {
        using var game = GameDriver.Boot();
        var ui = game.Get<UIManager>();
        var lair = ui._screens.Single(record => record.GameScreenType == GameScreenType.Duskspire);
        game.Tap("Pass");
        game.WaitUntil(() => World.Find<Orvane.UI.DereRade.UIBattlePass>() is not null);
        var list = World.Find<Orvane.UI.DereRade.UIBattlePass>()!._rewardsScrollRect;
        // A size that nothing shows, so that only the stock would make it.
        game.Do(() => RasterStock.Sketch(Pictures.Get("kit/backdrop"), 0.0731f));
        List<string> made = [];
        for (var frame = 0; frame < 150; frame++)
        {
            // The pass's own pictures are made as it opens.
            using var watch = frame >= 30 ? FirstUse.Watch(made.Add) : null;
            game.Do(() => list.Offset = frame % 2 * 40);
            game.Step();
        }
        Assert.Null(lair.Spare);
        Assert.True(made is [], string.Join('\n', made));

        game.StartRun();
        game.Run(3);
        Assert.Null(lair.Spare);
    }
}
