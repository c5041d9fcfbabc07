/*
 * Drives the popups for a newly unlocked room and for the collector level in a booted game, and
 * reads what their cards and texts show. Unlock opens the room popup and lets the caller fill it
 * with a villain's perk or a hero's introduction, then steps two frames before the test looks. The
 * collector popup is opened on its own, with the tutorial's events recorded.
 */
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class LairPopupTests
{
    [Fact]
    public void A_room_presents_its_villains_perk_and_can_be_left_only_after_a_moment()
    {
        using var game = GameDriver.Boot();
        var villain = Cast.Villains.GetVillainConfigByPartialId("pinzak")!;
        var popup = Unlock(game, shown => shown.SetupUnlockPerkElements(villain));

        Assert.Equal(
            ("A new minion grovels at your feet!", true, false, villain),
            (
                popup._headlineText.Text,
                popup._perkCard._root.IsActive,
                popup._heroCard._root.IsActive,
                popup._perkCard.CurrentVillainConfig
            )
        );
        Assert.True(game.Shows(villain.PerkName));
        // The run stops 0.1 s short of the popup's own delay, and the 0.2 s below carries it 0.1 s
        // past, so the way out must open between the two.
        game.Run(popup._closeDelay - 0.1f);
        Assert.False(game.CanTap("Continue"));
        Assert.False(popup._tapToContinueText.IsActiveInHierarchy);

        game.Run(0.2f);
        Assert.True(popup._tapToContinueText.IsActiveInHierarchy);
        game.Tap("Continue");
        game.Step(2);
        Assert.False(game.IsOpen(GamePopupType.RoomUnlockedPopup));
        // Closing destroys the popup rather than hiding it, so even a search of inactive objects
        // finds none.
        Assert.Empty(World.FindAll<RoomUnlockedPopup>(includeInactive: true));
    }

    [Fact]
    public void A_hero_without_a_name_picture_is_introduced_by_portrait_and_description_and_Escape_leaves_him()
    {
        using var game = GameDriver.Boot();
        var known = Cast.Heroes.GetHeroConfigByPartialId("brannoc")!;
        // This hero has no NameImage, so both name pictures are switched off while the portrait
        // and the description still show.
        var nameless = new HeroConfig
        {
            Id = "stranger",
            PortraitImage = known.PortraitImage,
            Description = "A hero of no renown.",
        };
        game.Await(nameless.InitializeAsync);
        var popup = Unlock(game, shown => shown.SetupUnlockHeroRunElements(nameless));
        var card = popup._heroCard;

        Assert.Equal(
            (false, true, false, false, known.PortraitImage, "A hero of no renown."),
            (
                popup._perkCard._root.IsActive,
                card._root.IsActive,
                card._heroNameImage.Object.IsActive,
                card._heroNameGlowImage.Object.IsActive,
                card._portraitImage.Sprite,
                card._descriptionText.Text
            )
        );
        Assert.Equal("A hero's run is open! Go and humble them.", popup._headlineText.Text);

        // The same card is filled a second time, so the name pictures hidden for the last hero
        // must come back on.
        card.SetupHeroIntroItem(known);
        Assert.Equal((true, known.NameImage), (card._heroNameImage.Object.IsActive, card._heroNameGlowImage.Sprite));
        game.Run(popup._closeDelay + 0.1f);
        game.Press(Key.Escape);
        game.Step(2);
        Assert.False(game.IsOpen(GamePopupType.RoomUnlockedPopup));
    }

    [Fact]
    public void The_collection_level_popup_tells_the_multiplier_and_lights_the_collectors_step_of_the_tutorial()
    {
        using var game = GameDriver.Boot();
        game.Manager.CurrentFTUEStep = FTUEStep.BPClaimPack;
        // The tutorial no longer reaches this step, so the overlay has no words for it, and says so.
        game.AllowError("missing configuration step:CollectorScoreMid");
        // Both events write into one list, so the assertion at the end checks their order too: the
        // step with its highlight and pointer as the popup opens, then the hide as it closes.
        var shown = new List<string>();
        game.UI.OnShowFTUE += (step, highlight, pointer, _) =>
            shown.Add($"{step} {highlight?.Object.Name} {pointer?.Object.Name}");
        game.UI.OnHideFTUE += highlight =>
        {
            shown.Add($"hide {highlight?.Object.Name}");
            return true;
        };

        game.Do(() => game.UI.SetPopupActive(GamePopupType.CollectionLevelPopup, true));
        game.Step(2);
        Assert.True(game.Shows("Collector level"));
        Assert.Equal("1", World.Find<CollectionLevelPopup>()!._multiplierText.Text);
        game.Tap("common_ok");
        game.Step(2);

        Assert.False(game.IsOpen(GamePopupType.CollectionLevelPopup));
        Assert.Equal(["CollectorScoreMid Collector worth Close", "hide Collector worth"], shown);
    }

    static RoomUnlockedPopup Unlock(GameDriver game, Action<IRoomUnlockedPopup> present)
    {
        RoomUnlockedPopup? popup = null;
        // Opening, fetching and filling happen in one call, before the next step, so no frame
        // shows the popup unfilled.
        game.Do(() =>
        {
            game.UI.SetPopupActive(GamePopupType.RoomUnlockedPopup, true);
            Assert.True(game.UI.TryGetScreenInstance(GamePopupType.RoomUnlockedPopup, out var screen));
            popup = (RoomUnlockedPopup)screen;
            present(popup);
        });
        game.Step(2);
        return popup!;
    }
}
