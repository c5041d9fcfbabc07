using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Audio;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.Player;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public sealed class ProfileTests
{
    static SkinsAndPropsData Wardrobe => Content.Shell.Wardrobe.SkinsAndProps;

    [Fact]
    public void The_look_in_use_opens_chosen_and_a_locked_one_says_why_it_cannot_be_worn()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);

        Assert.True(Button(profile, "skin_default").IsSelected);
        Assert.True(game.Shows("Classic"));
        Assert.True(profile._selectSkinPanel.IsActiveInHierarchy);

        Pick(game, profile, "skin_bone_lord");
        Assert.True(profile._noAvailableSkinPanel.IsActiveInHierarchy);
        Assert.False(profile._selectSkinPanel.IsActiveInHierarchy);
        Assert.Equal(new LocalizedString("profile_skin_unavailable").Get(), profile._notAvailableText!.Text);
        Assert.False(game.CanTap("menu_shop"));

        // One that the shop sells says so, with the way there beside it, which opens the shop at its offer.
        Pick(game, profile, "skin_gilded");
        Assert.Equal(new LocalizedString("profile_skin_in_shop").Get(), profile._notAvailableText!.Text);
        game.Tap("menu_shop");
        game.WaitFor(GamePopupType.ShopPopUp);
        game.Settle();
        var shop = game.Get<UISimpleShop>();
        var offer = shop._goItems.Single(row =>
            row.Get<UISimpleShopFillItem>()?.Section?.Item?.ItemReward.Any(reward => reward.Id == "skin_gilded") == true
        );
        Assert.True(shop._scroll.Viewport.WorldRect.Contains(offer.Get<RectTransform>()!.WorldRect));
        game.Press(Key.Escape);
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.ShopPopUp));

        Pick(game, profile, "skin_frostbite");
        Assert.True(profile._selectSkinPanel.IsActiveInHierarchy);
        Assert.Equal([true], profile.CurrentItems.Where(item => item?.IsSelected == true).Select(_ => true));

        // The props tab names what the hand holds, not the skin that he wears.
        Pick(game, profile, "skin_default");
        game.Tap("profile_tab_props");
        Assert.Equal("Free right hand", profile._skinNameText.Text);
    }

    /// <summary>
    /// A skin chosen and not worn stays chosen on the props tab: its name, the turntable, the words beside the button
    /// and the tag over him all say that he only tries it on, with whatever props are chosen, until it is worn.
    /// </summary>
    [Fact]
    public void A_look_chosen_and_not_worn_reads_as_tried_on_from_either_tab_until_it_is_worn()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        var viewer = game.Get<ModelViewerInput>();
        var frostbite = ModelName(Wardrobe.GetSkinById("skin_frostbite")!);
        Assert.False(game.Shows("Only trying it on"));

        Pick(game, profile, "skin_frostbite");
        game.Tap("profile_tab_props");
        Assert.Equal("Frostbite", profile._skinNameText.Text);
        Assert.Equal(frostbite, viewer.CurrentSkin!.Object.Name);
        Assert.True(game.Shows("Wear Frostbite"));
        Assert.True(game.Shows("Only trying it on"));

        // A prop chosen here is held by a skin tapped on the other tab, as wearing would put on both.
        Pick(game, profile, "prop_rod_of_ruin");
        game.Tap("profile_tab_skins");
        Pick(game, profile, "skin_frostbite");
        Assert.Equal(frostbite, viewer.CurrentSkin!.Object.Name);
        Assert.Equal(["prop_rod_of_ruin"], HeldProps(viewer.CurrentSkin!).Where(id => id != "prop_none"));
        Assert.Equal("Wear Frostbite and Rod of Ruin", profile._selectSkinPanel.Label().Text);

        game.Tap("profile_save");
        Assert.False(game.Shows("Only trying it on"));
        Pick(game, profile, "skin_bone_lord");
        Assert.True(game.Shows("Not his yet"));
        Assert.False(game.Shows("Only trying it on"));
    }

    /// <summary>
    /// A locked skin tried on stays on the turntable on the props tab, named, with the notice of where it is won, until
    /// a prop is chosen there: then he is shown in the skin that the button would wear; the skins tab shows the skin in
    /// use again, and so does wearing the props.
    /// </summary>
    [Fact]
    public void A_locked_skin_tried_on_stays_on_him_on_the_props_tab_until_the_choice_is_worn()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        var viewer = game.Get<ModelViewerInput>();
        var (frostbite, ember) = (
            ModelName(Wardrobe.GetSkinById("skin_frostbite")!),
            ModelName(Wardrobe.GetSkinById("skin_ember_tyrant")!)
        );
        Pick(game, profile, "skin_frostbite");
        game.Tap("profile_save");

        Pick(game, profile, "skin_ember_tyrant");
        game.Tap("profile_tab_props");
        Assert.Equal(ember, viewer.CurrentSkin!.Object.Name);
        Assert.Equal("Ember Tyrant", profile._skinNameText.Text);
        Assert.True(profile._openDereRadePanel.IsActiveInHierarchy);
        Assert.Equal(new LocalizedString("profile_skin_in_pass").Get(), profile._openDereRadeText!.Text);
        Assert.True(game.Shows("Not his yet"));

        Pick(game, profile, "prop_rod_of_ruin");
        Assert.Equal(frostbite, viewer.CurrentSkin!.Object.Name);
        Assert.Equal(["prop_rod_of_ruin"], HeldProps(viewer.CurrentSkin!).Where(id => id != "prop_none"));
        Assert.True(game.Shows("Hold Rod of Ruin"));
        Assert.False(game.Shows("Not his yet"));

        game.Tap("profile_tab_skins");
        Assert.Equal(frostbite, viewer.CurrentSkin!.Object.Name);
        Pick(game, profile, "skin_ember_tyrant");
        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        game.Tap("profile_save");
        Assert.Equal(frostbite, viewer.CurrentSkin!.Object.Name);
        Assert.Equal(Look("skin_frostbite", "prop_rod_of_ruin"), Worn(game));
        Assert.False(game.Shows("Only trying it on") || game.Shows("Not his yet"));
    }

    /// <summary>
    /// Whatever has been tried on, while the button offers to wear something the turntable shows just what it stores:
    /// a locked skin gives way to the chosen one as soon as a prop is chosen to wear with it.
    /// </summary>
    [Theory]
    [InlineData("skin_bog_king props prop_rod_of_ruin")]
    [InlineData("skin_frostbite skin_ember_tyrant props prop_grimoire")]
    [InlineData("skin_bog_king props prop_flame_torch prop_grimoire")]
    [InlineData("props prop_rod_of_ruin skins skin_bog_king skin_frostbite")]
    public void What_the_button_offers_to_wear_is_what_the_turntable_shows(string taps)
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        var viewer = game.Get<ModelViewerInput>();
        foreach (var tap in taps.Split(' '))
            if (tap is "props" or "skins")
                game.Tap(tap == "props" ? "profile_tab_props" : "profile_tab_skins");
            else
                Pick(game, profile, tap);

        Assert.True(game.CanTap("profile_save"));
        Assert.False(game.Shows("Not his yet"));
        var seen = Seen(viewer);
        game.Tap("profile_save");
        Assert.Equal(seen, Worn(game));
        Assert.Equal(seen, Seen(viewer));
    }

    [Fact]
    public void The_copy_built_ahead_has_him_in_his_look_already_and_the_tap_builds_no_figure_of_its_own()
    {
        using var game = GameDriver.Boot();
        var record = game.UI._screens.Single(screen => screen.GameScreenType == GameScreenType.Profile);
        game.WaitUntil(() => record.Spare is not null);
        var ahead = record.Spare!.Object.Root.GetInChildren<SkinAndPropsController>(includeInactive: true);
        Assert.NotNull(ahead);

        Open(game);
        var viewer = game.Get<ModelViewerInput>();
        Assert.Same(ahead, viewer.CurrentSkin);
        Assert.Equal(["prop_none"], HeldProps(ahead));
    }

    [Fact]
    public void The_copy_built_ahead_holds_the_skins_cards_filled_and_the_tap_fills_them_again_from_what_he_owns_then()
    {
        using var game = GameDriver.Boot();
        var record = game.UI._screens.Single(screen => screen.GameScreenType == GameScreenType.Profile);
        game.WaitUntil(() => record.Spare is not null);
        var grid = ((UIProfileScreen)record.Spare!)._contentGridLayoutGroup;
        var ahead = grid.GetAllInChildren<SkinPropButtonController>(includeInactive: true).ToList();
        Assert.NotEmpty(ahead);
        Assert.All(ahead, card => Assert.NotEqual("", card._nameText!.Text));
        var bogKing = ahead.Single(card =>
            card._nameText!.Text == Wardrobe.SkinsById["skin_bog_king"].LocalizedName!.Get()
        );
        Assert.True(bogKing._lockImage!.IsActive);

        game.BackOffice.Grant(Info.NakamaUserId, new Reward { Items = { ["skin_bog_king"] = 1 } });
        game.Await(game.Get<NakamaManager>().RefreshAsync);
        var profile = Open(game);

        var shown = profile.CurrentItems.OfType<SkinPropButtonController>().ToList();
        Assert.Equal(ahead, shown);
        Assert.Equal(shown, grid.GetAllInChildren<SkinPropButtonController>(includeInactive: true));
        Assert.False(bogKing._lockImage!.IsActive);
        game.ScrollIntoView(profile._scrollRect, bogKing, frames: 3);
        game.Tap(bogKing._button);
        Assert.Same(Wardrobe.SkinsById["skin_bog_king"], profile.CurrentSelectedSkin);
    }

    [Fact]
    public void Saving_from_the_skins_tab_keeps_the_saved_props_and_the_look_is_worn_in_runs_and_after_a_relaunch()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        Pick(game, profile, "prop_grimoire");
        game.Tap("profile_save");
        game.Tap("Close");

        profile = Open(game);
        Pick(game, profile, "skin_frostbite");
        game.Tap("profile_save");
        Assert.Equal(Look("skin_frostbite", "prop_grimoire", "prop_rod_of_ruin"), Worn(game));

        game.Relaunch();
        game.FinishLoading();
        Assert.Equal(Look("skin_frostbite", "prop_grimoire", "prop_rod_of_ruin"), Worn(game));
        // Where he is shown dressed outside the run, on the terrace and in the comic, he holds them as well.
        var shown = World.FindAll<OrvaneAnimatorIK>(includeInactive: true);
        Assert.Equal(2, shown.Count);
        Assert.All(shown, gaze =>
            Assert.Equal(
                ["prop_grimoire", "prop_rod_of_ruin"],
                HeldProps(gaze.Object.Require<SkinAndPropsController>())
            )
        );
        game.StartRun();
        var frostbite = ModelName(Wardrobe.GetSkinById("skin_frostbite")!);
        // The runner and the figure that makes his entrance both wear the look.
        var figures = game
            .Runner.Object.GetAllInChildren<SkinAndPropsController>()
            .Where(figure => figure.Object.Name == frostbite)
            .ToList();
        Assert.Equal(2, figures.Count);
        Assert.All(figures, figure => Assert.Equal(["prop_grimoire", "prop_rod_of_ruin"], HeldProps(figure)));
    }

    /// <summary>"Wear it" is offered only while the choice differs from what he wears; once worn, a plate says so.</summary>
    [Fact]
    public void Wearing_a_choice_turns_its_button_into_the_plate_that_says_it_is_worn()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        Assert.False(game.CanTap("profile_save"));
        Assert.True(game.Shows("Wearing it"));

        Pick(game, profile, "skin_frostbite");
        Assert.False(game.Shows("Wearing it"));
        game.Tap("profile_save");
        Assert.False(game.CanTap("profile_save"));
        Assert.True(game.Shows("Wearing it"));

        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        Assert.True(game.CanTap("profile_save"));
        Pick(game, profile, "prop_none");
        Assert.False(game.CanTap("profile_save"));
    }

    /// <summary>
    /// A skin tapped on its tab stays chosen on the props tab, so beside the button stands all that wearing changes,
    /// not only the card tapped last.
    /// </summary>
    [Fact]
    public void The_button_names_everything_that_wearing_the_choice_changes()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        var words = profile._selectSkinPanel.Label();
        Pick(game, profile, "skin_frostbite");
        Assert.Equal("Wear Frostbite", words.Text);

        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        Pick(game, profile, "prop_grimoire");
        Assert.Equal("Wear Frostbite, Grimoire and Rod of Ruin", words.Text);
        game.Tap("profile_save");

        Assert.Equal(["prop_grimoire", "prop_rod_of_ruin"], HeldProps(game.Get<ModelViewerInput>().CurrentSkin!));

        // A locked prop tried on last leaves the turntable once the choice is worn.
        Pick(game, profile, "prop_none");
        Pick(game, profile, "prop_flame_torch");
        Pick(game, profile, "prop_grimoire");
        Assert.Equal("Put down Rod of Ruin and Grimoire", words.Text);
        game.Tap("profile_save");
        Assert.Equal(Look("skin_frostbite"), Worn(game));
        Assert.Equal(["prop_none"], HeldProps(game.Get<ModelViewerInput>().CurrentSkin!));
    }

    /// <summary>
    /// Each hand has a shelf of its own under a heading that names what that hand holds on the turntable, so that two
    /// props read as one choice per hand; a locked one tried on is named there too, until the next tap.
    /// </summary>
    [Fact]
    public void Each_hand_heads_its_own_shelf_and_names_what_it_holds()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        game.Tap("profile_tab_props");
        var grid = profile._contentGridLayoutGroup;
        string Heading(string hand) => grid.FindDescendant(hand)!.FindDescendant("Hand words")!.Require<Label>().Text;
        // Only the hand without a bare hand of its own is told how to empty it.
        (bool, bool) Hints() =>
            (
                grid.FindDescendant("Right hand")!.FindDescendant("Put down hint")!.IsActiveInHierarchy,
                grid.FindDescendant("Left hand")!.FindDescendant("Put down hint")!.IsActiveInHierarchy
            );
        string[] shelves =
        [
            .. grid.Children.Select(child =>
                child.Get<SkinPropButtonController>() is { } card
                    ? Wardrobe.PropsById.Values.ElementAt(card.Index).PropType.ToString()
                    : child.Name
            ),
        ];
        Assert.Equal(
            ["Right hand", .. Enumerable.Repeat("RightHand", 5), "Left hand", .. Enumerable.Repeat("LeftHand", 4)],
            shelves
        );
        Assert.Equal(("Right hand: empty", "Left hand: empty"), (Heading("Right hand"), Heading("Left hand")));
        Assert.Equal((false, false), Hints());

        Pick(game, profile, "prop_rod_of_ruin");
        Pick(game, profile, "prop_grimoire");
        Assert.Equal(("Right hand: Rod of Ruin", "Left hand: Grimoire"), (Heading("Right hand"), Heading("Left hand")));
        Assert.Equal((false, true), Hints());
        Pick(game, profile, "prop_pet_bat");
        // The bat is not his: it is only tried on.
        Assert.Equal("Left hand: trying on Pet Bat", Heading("Left hand"));
        Pick(game, profile, "prop_none");
        Assert.Equal(("Right hand: empty", "Left hand: Grimoire"), (Heading("Right hand"), Heading("Left hand")));
        Assert.Equal("Hold Grimoire", profile._selectSkinPanel.Label().Text);
    }

    /// <summary>
    /// A locked prop tried on is never said to be his: its hand's heading says that he tries it on, its name is greyed
    /// behind a padlock, the tag over him says that it is not his yet, and its card's frame is not the gold of a choice.
    /// An owned one tapped next is named, held and framed as his.
    /// </summary>
    [Fact]
    public void A_locked_prop_tried_on_is_never_named_as_held()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        game.Tap("profile_tab_props");
        var (grid, nameLock) = (profile._contentGridLayoutGroup, profile.Object.FindDescendant("Name lock")!);
        string Heading() => grid.FindDescendant("Right hand")!.FindDescendant("Hand words")!.Require<Label>().Text;
        Color Frame(string id) => Button(profile, id)._selectedIndicator!.Require<Image>().Color;

        foreach (
            var (id, heading, locked) in new[]
            {
                ("prop_flame_torch", "Right hand: trying on Flame Torch", true),
                ("prop_rod_of_ruin", "Right hand: Rod of Ruin", false),
            }
        )
        {
            Pick(game, profile, id);
            Assert.Equal(heading, Heading());
            Assert.Equal(locked, nameLock.IsActiveInHierarchy);
            Assert.Equal(locked ? Theme.MutedText : Theme.Gold, profile._skinNameText.Color);
            Assert.Equal((locked, !locked), (game.Shows("Not his yet"), game.Shows("Only trying it on")));
            Assert.Equal(locked, Frame(id) != Color.White);
        }
    }

    /// <summary>
    /// A second tap on a prop of a hand that may be empty takes it off, and the page says so. The name under him is
    /// always what the button acts on: the prop put down while the button would put it down, what he still holds once
    /// nothing is left to wear.
    /// </summary>
    [Fact]
    public void The_name_is_what_the_button_acts_on_and_a_prop_taken_off_is_said_to_be_put_down()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_grimoire");
        Assert.True(game.Shows("Hold Grimoire"));
        Pick(game, profile, "prop_grimoire");
        Assert.True(game.Shows("Grimoire put down"));
        Assert.Equal("Free right hand", profile._skinNameText.Text);
        Assert.True(game.Shows("Hand empty"));

        Pick(game, profile, "prop_rod_of_ruin");
        Assert.True(game.Shows("Hold Rod of Ruin"));
        game.Tap("profile_save");
        Pick(game, profile, "prop_grimoire");
        Pick(game, profile, "prop_grimoire");
        Assert.Equal("Rod of Ruin", profile._skinNameText.Text);
        Assert.True(game.Shows("Holding it"));
        // The bare hand named, the button speaks of what it would put down.
        Pick(game, profile, "prop_none");
        Assert.True(game.Shows("Put down Rod of Ruin"));
        Pick(game, profile, "prop_rod_of_ruin");

        // Taken off once worn, it is what the button puts down, and so what is named, even after a locked prop is
        // tried and taken off again.
        Pick(game, profile, "prop_grimoire");
        game.Tap("profile_save");
        Pick(game, profile, "prop_grimoire");
        Assert.Equal("Grimoire", profile._skinNameText.Text);
        Assert.True(game.Shows("Put down Grimoire"));
        Pick(game, profile, "prop_pet_bat");
        Assert.True(profile._openDereRadePanel.IsActiveInHierarchy);
        Assert.Equal("Pet Bat", profile._skinNameText.Text);
        Pick(game, profile, "prop_pet_bat");
        Assert.True(profile._selectSkinPanel.IsActiveInHierarchy);
        Assert.Equal("Grimoire", profile._skinNameText.Text);
        Assert.True(game.Shows("Put down Grimoire"));
        game.Tap("profile_save");
        Assert.Equal(Look("skin_default", "prop_rod_of_ruin"), Worn(game));
        Assert.Equal("Rod of Ruin", profile._skinNameText.Text);
        Assert.True(game.Shows("Holding it"));

        game.Tap("profile_tab_skins");
        Pick(game, profile, "skin_frostbite");
        Assert.True(game.Shows("Wear Frostbite"));
        Pick(game, profile, "skin_default");
        Assert.True(game.Shows("Wearing it"));
    }

    /// <summary>
    /// A tap on what wearing would not change leaves the name on what the button still acts on, in either language:
    /// the right hand is free already, so the page goes on speaking of the book to hold.
    /// </summary>
    [Theory]
    [InlineData("en", "Grimoire", "Hold Grimoire")]
    [InlineData("es", "Grimorio", "Empuñar Grimorio")]
    public void A_tap_that_changes_nothing_to_wear_keeps_the_name_on_what_the_button_acts_on(
        string language,
        string name,
        string button
    )
    {
        using var game = GameDriver.Boot();
        game.Do(() => Localization.Selected = Localization.Locales.Single(locale => locale.Code == language));
        var profile = Open(game);
        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_grimoire");
        Pick(game, profile, "prop_none");

        Assert.Equal(name, profile._skinNameText.Text);
        Assert.Equal(button, profile._selectSkinPanel.Label().Text);
    }

    /// <summary>
    /// The button names what it acts on, so the longest name of each kind must fit it; and under the name every look
    /// says what it is, on its line.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_button_s_words_and_each_look_s_line_fit_in_either_language(string language)
    {
        var everything = Wardrobe.SkinsById.Keys.Concat(Wardrobe.PropsById.Keys).ToDictionary(id => id, _ => 1L);
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = everything });
        game.Do(() => Localization.Selected = Localization.Locales.Single(locale => locale.Code == language));
        var profile = Open(game);
        var words = profile._selectSkinPanel.Label();
        var line = profile._itemDescriptionText!.Text!;
        void Check(string id)
        {
            Assert.False(words.Overflows, $"\"{words.Text}\" does not fit.");
            Assert.False(string.IsNullOrWhiteSpace(line.Text), $"{id} says nothing of what it is.");
            Assert.False(line.Overflows, $"\"{line.Text}\" does not fit.");
        }
        foreach (var skin in Wardrobe.SkinsById.Keys.Skip(1))
        {
            Pick(game, profile, skin);
            game.Step(1);
            Check(skin);
        }
        game.Tap("profile_tab_props");
        foreach (var prop in Wardrobe.PropsById.Values.Skip(1))
        {
            Pick(game, profile, prop.Id);
            game.Step(1);
            Check(prop.Id);
            // A left hand holds one prop at a time: the next one is tapped into an empty hand.
            if (prop.PropType == PropType.LeftHand)
                Pick(game, profile, prop.Id);
        }
    }

    /// <summary>The frame follows each tap, so what he wears keeps a tick of its own until the choice is worn.</summary>
    [Fact]
    public void The_tick_stays_on_what_he_wears_while_others_are_tried_on_and_moves_once_the_choice_is_worn()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        Assert.Equal(["skin_default"], WornIds(profile));

        Pick(game, profile, "skin_frostbite");
        Pick(game, profile, "skin_bone_lord");
        Assert.Equal(["skin_default"], WornIds(profile));
        Assert.True(Button(profile, "skin_bone_lord").IsSelected);
        Pick(game, profile, "skin_frostbite");
        game.Tap("profile_save");
        Assert.Equal(["skin_frostbite"], WornIds(profile));

        game.Tap("profile_tab_props");
        Assert.Equal(["prop_none"], WornIds(profile));
        Pick(game, profile, "prop_rod_of_ruin");
        Assert.Equal(["prop_none"], WornIds(profile));
        game.Tap("profile_save");
        Assert.Equal(["prop_rod_of_ruin"], WornIds(profile));
    }

    /// <summary>
    /// At each step the turntable, the name under him, the button's words and the tag over him tell of the same look:
    /// a locked prop tried on is left behind with its tab, and the skins tab shows again the skin in use.
    /// </summary>
    [Fact]
    public void Going_from_tab_to_tab_the_page_tells_one_story()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        var viewer = game.Get<ModelViewerInput>();
        var words = profile._selectSkinPanel.Label();
        void Shows(string skin, string props, string name, string button, bool tryingOn)
        {
            Assert.Equal(ModelName(Wardrobe.GetSkinById(skin)!), viewer.CurrentSkin!.Object.Name);
            Assert.Equal(props, string.Join(" ", HeldProps(viewer.CurrentSkin!).Where(id => id != "prop_none")));
            Assert.Equal(name, profile._skinNameText.Text);
            Assert.Equal(button, game.CanTap("profile_save") ? words.Text : "");
            Assert.Equal(tryingOn, game.Shows("Only trying it on") || game.Shows("Not his yet"));
        }

        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        Pick(game, profile, "prop_flame_torch");
        Shows("skin_default", "prop_flame_torch", "Flame Torch", "", true);
        game.Tap("profile_tab_skins");
        Shows("skin_default", "prop_rod_of_ruin", "Rod of Ruin", "Hold Rod of Ruin", true);

        Pick(game, profile, "skin_frostbite");
        Shows("skin_frostbite", "prop_rod_of_ruin", "Frostbite", "Wear Frostbite and Rod of Ruin", true);
        game.Tap("profile_tab_props");
        Shows("skin_frostbite", "", "Frostbite", "Wear Frostbite", true);
        game.Tap("profile_tab_skins");
        Shows("skin_default", "", "Classic", "", false);
    }

    /// <summary>
    /// A prop chosen springs into his hand in the frame that its name is shown; one that stays in his hand as he changes
    /// skin comes with the new figure, at its size.
    /// </summary>
    [Fact]
    public void A_prop_springs_into_his_hand_as_its_name_is_shown_and_one_kept_there_comes_with_another_skin()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = new() { ["prop_rod_of_ruin"] = 1, ["skin_frostbite"] = 1 },
            }
        );
        var profile = Open(game);
        var viewer = profile._modelViewer!.Require<ModelViewerInput>();
        var rod = Wardrobe.PropsById["prop_rod_of_ruin"];
        var size = SizeOf(rod);
        game.Tap("profile_tab_props");

        Pick(game, profile, rod.Id);
        var held = viewer.CurrentSkin!.HeldIn(PropType.RightHand)!;
        Assert.Equal(ModelName(rod), held.Name);
        Assert.Equal(rod.LocalizedName!.Get(), profile._skinNameText.Text);
        Assert.InRange(held.Transform.LocalScale.X, 0.2f * size, 0.95f * size);
        game.Run(ModelViewerInput.PropArrivalSeconds);
        Assert.Equal(size, held.Transform.LocalScale.X, 3);

        game.Tap("profile_tab_skins");
        Pick(game, profile, "skin_frostbite");
        var kept = viewer.CurrentSkin!.HeldIn(PropType.RightHand)!;
        Assert.Equal(ModelName(rod), kept.Name);
        Assert.Equal(size, kept.Transform.LocalScale.X, 3);
    }

    static float SizeOf(Prop prop)
    {
        var built = prop.AddressableLoadedPrefab!.Object!();
        var size = built.Transform.LocalScale.X;
        built.Destroy();
        return size;
    }

    /// <summary>
    /// The record sets each figure beside what it is and what it counts, all of it fitting in either language with a
    /// hoard of seven figures, and Enter closes it as its OK does.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_record_reads_each_figure_with_what_it_counts_and_Enter_closes_it(string language)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1234567, HighScore = 1182250 });
        game.Do(() => Localization.Selected = Localization.Locales.Single(locale => locale.Code == language));
        Open(game);
        game.Tap("Stats");
        game.WaitFor(GamePopupType.ProfileStatsPopup);
        game.Settle();

        var labels = game.Get<ProfileStatsPopup>()
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.IsActiveInHierarchy)
            .ToList();
        Assert.All(labels, label => Assert.False(label.Overflows, $"\"{label.Text}\" does not fit."));
        var texts = labels.Select(label => label.Text).ToList();
        string[] stats = ["profile_stats_villainy", "profile_stats_coins", "menu_high_score"];
        foreach (var key in stats)
            Assert.Contains(new LocalizedString(key).Get(), texts);
        foreach (var key in stats)
            Assert.Contains(new LocalizedString($"{key}_what").Get(), texts);
        Assert.Contains($"{game.Get<NakamaManager>().Villainy:N0}", texts);
        Assert.Contains($"{1234567:N0}", texts);
        // The best distance is grouped with commas in every language.
        Assert.Contains("1,182,250", texts);

        game.Press(Key.Enter);
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.ProfileStatsPopup));
        Assert.Equal(GameStates.ProfileScreen, game.State);
    }

    static List<string> SelectedIds(UIProfileScreen profile) =>
        [
            .. profile
                .CurrentItems.Where(button => button?.IsSelected == true)
                .Select(button => Ids(profile)[button!.Index]),
        ];

    static string[] Ids(UIProfileScreen profile) =>
        profile.CurrentTab == ProfileScreenTabs.Skins ? [.. Wardrobe.SkinsById.Keys] : [.. Wardrobe.PropsById.Keys];

    static List<string> WornIds(UIProfileScreen profile)
    {
        PersonalizationItemBase[] items =
            profile.CurrentTab == ProfileScreenTabs.Skins
                ? [.. Wardrobe.SkinsById.Values]
                : [.. Wardrobe.PropsById.Values];
        return
        [
            .. profile.CurrentItems.Where(button => button?.IsWorn == true).Select(button => items[button!.Index].Id),
        ];
    }

    [Fact]
    public void A_saved_look_is_worn_at_once_on_the_terrace_and_in_the_comic_which_still_plays()
    {
        using var game = GameDriver.Boot();
        var classic = Content.Shell.Wardrobe.Worn.Name;
        var profile = Open(game);
        Pick(game, profile, "skin_frostbite");
        game.Tap("profile_save");
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        game.Step(2);

        var worn = Content.Shell.Wardrobe.Worn.Name;
        Assert.NotEqual(classic, worn);
        // The terrace's figure, and the one that gloats in the comic's second panel.
        var figures = World.FindAll<OrvaneAnimatorIK>(includeInactive: true);
        Assert.Equal(2, figures.Count(figure => figure.Object.Name == worn));
        Assert.DoesNotContain(figures, figure => figure.Object.Name == classic);

        var readout = World.FindAll<MemeReadoutController>(includeInactive: true).Single();
        var panel = World.FindAll<MemePanelController>(includeInactive: true).Single();
        Assert.Equal(worn, readout._firstPanelVorgath.Object.Name);
        Assert.Equal(worn, readout._secondPanelVorgath!.Object.Name);
        Assert.Same(readout._firstPanelVorgath.Object, panel._jawAnimator.Object);
        Assert.True(panel._jawTween!.Object.IsInside(readout._firstPanelVorgath.Object));

        game.StartRun();

        // The revive offer shows him where he fell, in the same look.
        game.WaitFor(GameStates.ReviveAsk, seconds: 60);
        var fallen = game.Get<UIRevivePopup>().Object.GetAllInChildren<Animator>();
        Assert.Equal([worn], fallen.Select(figure => figure.Object.Name));
    }

    /// <summary>Tapping something owned afterwards brings the way to save back.</summary>
    [Theory]
    [InlineData("skin_bone_lord", "prop_rod_of_ruin")]
    [InlineData("prop_pet_bat", "prop_rod_of_ruin")]
    [InlineData("prop_flame_torch", "prop_grimoire")]
    public void What_is_not_owned_is_only_tried_on(string locked, string owned)
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        if (locked.StartsWith("prop_"))
            game.Tap("profile_tab_props");

        Pick(game, profile, locked);
        Assert.False(game.CanTap("profile_save"));
        if (!locked.StartsWith("prop_"))
            game.Tap("profile_tab_props");
        Pick(game, profile, owned);
        game.Tap("profile_save");

        Assert.Equal(Look("skin_default", owned), Worn(game));
    }

    [Fact]
    public void A_left_hand_prop_tapped_while_another_is_chosen_empties_the_hand_and_marks_neither()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = new() { ["prop_loot_sack"] = 1 } });
        var profile = Open(game);
        game.Tap("profile_tab_props");

        Pick(game, profile, "prop_grimoire");
        Assert.True(Button(profile, "prop_grimoire").IsSelected);
        Pick(game, profile, "prop_loot_sack");
        Assert.False(Button(profile, "prop_grimoire").IsSelected);
        Assert.False(Button(profile, "prop_loot_sack").IsSelected);
        // The emptied hand is what he wears already: nothing is offered to wear.
        Assert.False(game.CanTap("profile_save"));
        Assert.Equal(Look("skin_default"), Worn(game));

        Pick(game, profile, "prop_loot_sack");
        Assert.True(Button(profile, "prop_loot_sack").IsSelected);
        game.Tap("profile_save");
        Assert.Equal(Look("skin_default", "prop_loot_sack"), Worn(game));
    }

    /// <summary>Each hand holds its own choice: the empty right hand leaves the left one as it was.</summary>
    [Fact]
    public void The_turntable_holds_just_what_is_chosen_and_the_marks_are_on_it()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        game.Tap("profile_save");
        var viewer = game.Get<ModelViewerInput>();

        foreach (
            var (tapped, held) in new[]
            {
                ("prop_grimoire", new[] { "prop_grimoire", "prop_rod_of_ruin" }),
                ("prop_none", ["prop_grimoire"]),
                ("prop_grimoire", []),
            }
        )
        {
            Pick(game, profile, tapped);
            string[] chosen =
            [
                .. profile.CurrentSelectedProps.Values.Select(prop => prop.Id).Where(id => id != "prop_none").Order(),
            ];
            Assert.Equal(held, chosen);
            Assert.Equal(held, HeldProps(viewer.CurrentSkin!).Where(id => id != "prop_none").Order());
            var marked = Wardrobe.PropsById.Values.Where((_, i) => profile.CurrentItems[i]?.IsSelected == true);
            // Each hand's card is marked, the bare hand's too while that hand holds nothing.
            Assert.Equal(
                profile.CurrentSelectedProps.Values.Select(prop => prop.Id).Order(),
                marked.Select(prop => prop.Id).Order()
            );
        }
        Assert.True(game.Shows("Free right hand"));
    }

    /// <summary>A locked prop stands in its hand until the next tap; the turntable, the marks and the words agree.</summary>
    [Theory]
    [InlineData("prop_rod_of_ruin prop_flame_torch prop_grimoire", "prop_grimoire prop_rod_of_ruin")]
    [InlineData("prop_rod_of_ruin prop_flame_torch", "prop_flame_torch")]
    [InlineData("prop_pet_bat prop_grimoire", "prop_grimoire")]
    [InlineData("prop_grimoire prop_pet_bat prop_rod_of_ruin", "prop_grimoire prop_rod_of_ruin")]
    [InlineData("prop_pet_bat prop_pet_bat", "")]
    public void What_is_seen_marked_and_named_is_one_and_the_same(string taps, string seen)
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        game.Tap("profile_tab_props");
        var viewer = game.Get<ModelViewerInput>();
        foreach (var id in taps.Split(' '))
            Pick(game, profile, id);

        string[] expected = [.. seen.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order()];
        Assert.Equal(expected, HeldProps(viewer.CurrentSkin!).Where(id => id != "prop_none").Order());
        var marked = Wardrobe.PropsById.Values.Where((_, i) => profile.CurrentItems[i]?.IsSelected == true);
        Assert.Equal(expected, marked.Select(prop => prop.Id).Where(id => id != "prop_none").Order());
        // The words beside the button stand while the last tap was on something owned.
        if (game.CanTap("profile_save"))
            Assert.Subset(expected.ToHashSet(), profile.ChangesFromWorn().PutOn.Select(item => item.Id).ToHashSet());
    }

    [Fact]
    public void Looking_round_without_a_change_saves_nothing_and_the_name_follows_the_last_look_in_a_new_language()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        game.Do(() => DeviceSettings.SetString("SkinSelection", "untouched"));

        Pick(game, profile, "skin_frostbite");
        Pick(game, profile, "skin_default");
        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        Pick(game, profile, "prop_none");
        Assert.False(game.CanTap("profile_save"));
        game.Do(profile.SaveSelection);
        Assert.Equal("untouched", DeviceSettings.GetString("SkinSelection"));

        game.Tap("profile_tab_skins");
        Pick(game, profile, "skin_frostbite");
        Pick(game, profile, "skin_bone_lord");
        game.Do(() => Localization.Selected = new Locale("es"));
        game.Step(1);
        Assert.Equal("Señor de los Huesos", profile._skinNameText.Text);
    }

    /// <summary>
    /// A locked card says where it can be had before it is tapped, in the same words as its notice once tapped, and
    /// each tab counts what he owns of what its grid shows.
    /// </summary>
    [Fact]
    public void Locked_cards_show_where_they_can_be_had_and_the_tabs_count_what_he_owns()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        foreach (var tab in new[] { "profile_tab_props", "profile_tab_skins" })
        {
            game.Tap(tab);
            var cards = profile.CurrentItems.OfType<SkinPropButtonController>().ToList();
            foreach (var card in cards.Where(card => card._lockImage!.IsActive))
            {
                var (inPass, inShop) = (card._passMark!.IsActive, card._shopMark!.IsActive);
                Assert.False(inPass && inShop);
                game.ScrollIntoView(profile._scrollRect, card, frames: 3);
                game.Tap(card._button);
                var notice = inPass ? profile._openDereRadeText! : profile._notAvailableText!;
                Assert.True(notice.Object.IsActiveInHierarchy);
                Assert.Equal(inShop, game.CanTap("menu_shop"));
            }
            var owned = cards.Count(card => !card._lockImage!.IsActive);
            var tally = profile.Object.FindDescendant(tab)!.FindDescendant("Tally")!.Get<Label>()!;
            Assert.Equal($"{owned}/{cards.Count}", tally.Text);
        }
        // The shipped wardrobe has a look of each kind: won in the pass, sold in the shop, and had nowhere.
        var marks = profile
            .CurrentItems.OfType<SkinPropButtonController>()
            .Where(card => card._lockImage!.IsActive)
            .Select(card => (card._passMark!.IsActive, card._shopMark!.IsActive))
            .ToHashSet();
        Assert.Equal(3, marks.Count);
    }

    [Fact]
    public void The_turntable_turns_only_for_a_drag_that_starts_on_him_coasts_to_a_stop_keeps_its_turn_across_looks_and_resets_when_hidden()
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        var viewer = game.Get<ModelViewerInput>();
        var picture = viewer._dragSurface!.Get<RectTransform>()!.WorldRect;
        var (onHim, below) = (Canvas.ToPixels(picture.Center), Canvas.ToPixels(picture.Min) - new Vector2(0, 40));
        var start = viewer.Yaw;
        var hint = profile.Object.FindDescendant("Turn hint")!;

        game.Drag(below, below + new Vector2(200, 0));
        Assert.Equal(start, viewer.Yaw, 3);
        Assert.True(hint.IsActiveInHierarchy);

        // The hint that he turns goes with the first drag that turns him.
        game.Drag(onHim, onHim + new Vector2(200, 0));
        Assert.False(hint.IsActiveInHierarchy);
        var dragged = Math.Abs(viewer.Yaw - start);
        Assert.True(dragged > 1);
        Assert.InRange(Math.Abs(viewer.YawVelocity), 1, 720);
        game.Run(3);
        Assert.Equal(0, viewer.YawVelocity);
        Assert.True(Math.Abs(viewer.Yaw - start) > dragged);

        // Another skin goes on him where he stands turned, and so does a prop.
        var turned = viewer.Yaw;
        Pick(game, profile, "skin_frostbite");
        game.Tap("profile_tab_props");
        Pick(game, profile, "prop_rod_of_ruin");
        Assert.Equal(turned, viewer.Yaw, 3);
        Assert.Equal(viewer._modelPivot.Object, viewer.CurrentSkin!.Object.Parent);

        game.Do(() => viewer.Object.SetActive(false));
        game.Do(() => viewer.Object.SetActive(true));
        Assert.Equal(start, viewer.Yaw, 3);
        Assert.NotNull(viewer.CurrentSkin);
    }

    [Theory]
    [InlineData("skin_frostbite")]
    [InlineData("prop_grimoire")]
    public void His_clothes_rustle_as_he_twirls_into_a_look_and_a_prop_swings_into_his_hand(string id)
    {
        using var game = GameDriver.Boot();
        var profile = Open(game);
        if (id.StartsWith("prop_"))
            game.Tap("profile_tab_props");
        AudioOutput.Current.HasDevice = true;
        var channels = game.Get<AudioManager>()._sfxChannels;

        Pick(game, profile, id);

        var sound = id.StartsWith("prop_") ? VorgathSounds.Swipe : VorgathSounds.CostumeChange;
        Assert.Contains(channels, channel => channel.IsPlaying && channel.Clip == sound.Takes[0]);
    }

    /// <summary>
    /// A prop in his hand shows whoever sees him its broad side rather than its edge, so that it reads as what it is
    /// named: from the front on the menu's terrace and on the wardrobe's turntable, and from behind in a run, each seen
    /// by the camera that shows it.
    /// </summary>
    [Fact]
    public void Every_prop_held_shows_the_camera_its_broad_side_on_the_terrace_in_the_wardrobe_and_in_a_run()
    {
        var props = Wardrobe.PropsById.Values.Skip(1).ToList();
        var everything = props.ToDictionary(prop => prop.Id, _ => 1L);
        var pairs = props
            .Where(prop => prop.PropType == PropType.RightHand)
            .Zip(props.Where(prop => prop.PropType == PropType.LeftHand), (right, left) => (right.Id, left.Id))
            .ToList();
        List<string> edgeOn = [];
        foreach (var (rightId, leftId) in pairs)
        {
            using var game = GameDriver.Boot(TestPlayer.Returning with { Items = everything });
            // Each boot lays the wardrobe out anew.
            var (right, left) = (Wardrobe.GetPropById(rightId)!, Wardrobe.GetPropById(leftId)!);
            game.Do(() =>
            {
                var worn = game.Manager.CurrentSelectedProps;
                (worn[PropType.RightHand], worn[PropType.LeftHand]) = (right, left);
                game.Manager.SaveSkinSelection();
                Content.Menus.ProfileEvents.SelectionSaved.Raise();
            });
            game.Step(30);
            var terrace = World.FindAll<OrvaneAnimatorIK>().Single().Object.Require<SkinAndPropsController>();
            edgeOn.AddRange(SeenEdgeOn(terrace, SceneCamera.Main!, [right, left]).Select(id => $"{id} on the terrace"));
            Open(game);
            game.Run(1);
            var viewer = game.Get<ModelViewerInput>();
            var stage = viewer._modelPivot.Object.Parent!.FindDescendant("Camera")!.Require<SceneCamera>();
            edgeOn.AddRange(
                SeenEdgeOn(viewer.CurrentSkin!, stage, [right, left]).Select(id => $"{id} in the wardrobe")
            );
            game.Tap("Close");
            game.WaitFor(GameStates.MainMenu);
            game.StartRun(FixtureLevels.Clear);
            game.Run(2);
            var runner = game.Runner.Object.GetInChildren<SkinAndPropsController>()!;
            edgeOn.AddRange(SeenEdgeOn(runner, SceneCamera.Main!, [right, left]).Select(id => $"{id} in a run"));
        }
        Assert.Empty(edgeOn);
    }

    /// <summary>
    /// The props of the figure whose outline, as the camera sees it, is under two thirds of their broadest one: a book
    /// seen by its spine, a cup into its mouth.
    /// </summary>
    static IEnumerable<string> SeenEdgeOn(SkinAndPropsController figure, SceneCamera camera, Prop[] props)
    {
        var eye = camera.Transform.Position;
        foreach (var prop in props)
        {
            var hand = figure.Object.FindDescendant(prop.PropType == PropType.LeftHand ? "HandLeft" : "HandRight")!;
            var held = hand.Children.Single(child => child.Name == ModelName(prop));
            var faces = Faces(held).ToList();
            var centre = faces.Aggregate(Vector3.Zero, (sum, face) => sum + face.Centre) / faces.Count;
            var seen = Outline(faces, Vector3.Normalize(centre - eye));
            var broadest = Directions().Max(direction => Outline(faces, direction));
            if (seen < broadest * 2 / 3)
                yield return $"{prop.Id} ({seen / broadest:P0})";
        }
    }

    /// <summary>Each triangle of the model in world space, as its centre and its area along its normal.</summary>
    static IEnumerable<(Vector3 Centre, Vector3 Area)> Faces(SceneObject model)
    {
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var matrix = renderer.Transform.Matrix;
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (
                    Vector3.Transform(mesh.Vertices[mesh.Indices[i]].Position, matrix),
                    Vector3.Transform(mesh.Vertices[mesh.Indices[i + 1]].Position, matrix),
                    Vector3.Transform(mesh.Vertices[mesh.Indices[i + 2]].Position, matrix)
                );
                yield return ((a + b + c) / 3, Vector3.Cross(b - a, c - a) / 2);
            }
        }
    }

    /// <summary>The area of a closed model's outline along a direction: half of all its faces' areas across it.</summary>
    static float Outline(List<(Vector3 Centre, Vector3 Area)> faces, Vector3 direction) =>
        faces.Sum(face => Math.Abs(Vector3.Dot(face.Area, direction))) / 2;

    static IEnumerable<Vector3> Directions() =>
        from x in new[] { -1, 0, 1 }
        from y in new[] { -1, 0, 1 }
        from z in new[] { -1, 0, 1 }
        where (x, y, z) != (0, 0, 0)
        select Vector3.Normalize(new Vector3(x, y, z));

    static UIProfileScreen Open(GameDriver game)
    {
        game.Tap("Profile");
        var profile = game.WaitFor<UIProfileScreen>();
        game.Step(2);
        return profile;
    }

    static SkinPropButtonController Button(UIProfileScreen profile, string id)
    {
        PersonalizationItemBase[] items =
            profile.CurrentTab == ProfileScreenTabs.Skins
                ? [.. Wardrobe.SkinsById.Values]
                : [.. Wardrobe.PropsById.Values];
        return profile.CurrentItems[Array.FindIndex(items, item => item.Id == id)]!;
    }

    /// <summary>Scrolls the card into the list as a player would, and taps it.</summary>
    static void Pick(GameDriver game, UIProfileScreen profile, string id)
    {
        game.Step(2);
        var card = Button(profile, id);
        game.ScrollIntoView(profile._scrollRect, card, frames: 3);
        game.Tap(card._button);
    }

    static string Look(string skin, params string[] props) => string.Join(" ", [skin, .. props.Order()]);

    static string Worn(GameDriver game) =>
        Look(
            game.Manager.CurrentSelectedSkin!.Id,
            [.. game.Manager.CurrentSelectedProps.Values.Select(prop => prop.Id).Where(id => id != "prop_none")]
        );

    /// <summary>The look on the turntable, in the form of <see cref="Worn"/>.</summary>
    static string Seen(ModelViewerInput viewer) =>
        Look(
            Wardrobe.SkinsById.Values.Single(skin => ModelName(skin) == viewer.CurrentSkin!.Object.Name).Id,
            [.. HeldProps(viewer.CurrentSkin!).Where(id => id != "prop_none")]
        );

    static string ModelName(PersonalizationItemBase item)
    {
        var built = item.AddressableLoadedPrefab!.Object!();
        var name = built.Name;
        built.Destroy();
        return name;
    }

    /// <summary>The ids of the props in the figure's hands, past whatever else an idle puts there.</summary>
    static IEnumerable<string> HeldProps(SkinAndPropsController figure) =>
        Held(figure)
            .Select(name => Wardrobe.PropsById.Values.FirstOrDefault(prop => ModelName(prop) == name)?.Id)
            .OfType<string>();

    static IEnumerable<string> Held(SkinAndPropsController figure) =>
        new[] { "HandLeft", "HandRight" }
            .SelectMany(hand => figure.Object.FindDescendant(hand)!.Children)
            .Select(child => child.Name);
}
