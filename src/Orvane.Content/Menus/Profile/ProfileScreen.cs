using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.Player;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>
/// Vorgath's dressing room: himself on a turntable at the top, the name of what he tries on and his best score, one
/// orange way to wear it, and under the two tabs a grid of every skin or prop, the locked ones greyed with a padlock.
/// </summary>
public static class ProfileScreen
{
    const float ShowroomHeight = 640;
    const float PanelHeight = 156;
    const float DescriptionHeight = 50;
    const float TabsHeight = 118;
    const float CellWidth = 316;
    const float CellHeight = 300;
    const float SaveWidth = 620;
    const float WideSaveWidth = 1000;
    const float HandHeadingHeight = 76;

    /// <summary>The frame round a locked card that is tried on: pale and cold, where the chosen one is gold.</summary>
    static readonly Color LockedFrame = new(0.62f, 0.6f, 0.72f);

    public static UIProfileScreen Build()
    {
        var back = Ui.BackButton();
        var stats = BarButton("icons/trophy", "profile_stats", "Stats");
        var account = BarButton("icons/account", "profile_account", "Account");
        var bar = Ui.TopBar(back, Ui.Title("profile_title").Growing(), account, stats).Spaced(18);

        var showroom = Showroom.Build(1080, ShowroomHeight);
        var name = Ui.Heading(size: 60).Tinted(Theme.Gold).Outlined().Named("Item name");
        // Under the name, a line on what the look is.
        var description = Ui.Body(size: 36).Tinted(Theme.MutedText).Aligned(Anchor.Center).Named("Item description");
        // A word of confirmation over his name when he puts on what was chosen, gone again after a moment.
        var worn = Ui.Tag("profile_worn", Theme.Magic).Named("Worn").Anchored(Anchor.Bottom, 0, 150).Hidden();
        // In its place, a word when a tap takes a prop out of his hand, which the turntable alone would not say.
        var putDown = Ui.Tag(null, Theme.Raised).Named("Put down").Anchored(Anchor.Bottom, 0, 150).Hidden();
        // While the turntable shows him in anything that he does not wear, it says that he only tries it on, and in
        // something that he does not own, with a padlock, that it is not his.
        var tryingOn = Ui.Tag("profile_trying_on", Theme.Ember)
            .Named("Trying on")
            .Anchored(Anchor.TopLeft, 24, -24)
            .Hidden();
        var tryingLocked = Ui.Row(Ui.Icon(Pictures.Get("icons/lock"), 48), Ui.Heading("profile_trying_locked", 36))
            .Spaced(10)
            .OnChip(Theme.Crimson, new Insets(18, 8, 24, 8))
            .Named("Trying on locked")
            .Anchored(Anchor.TopLeft, 24, -24)
            .Hidden();
        // A padlock before the name of what he does not own, which is greyed, so that it never reads as his.
        var nameLock = Ui.Icon(Pictures.Get("icons/lock"), 60).Named("Name lock");
        nameLock.Object.SetActive(false);
        var named = Ui.Row(nameLock, name.Object).Spaced(14).Hugging().Named("Item title");
        // Until he is first turned, a word under the turntable says that he can be.
        var chevron = Pictures.Get("icons/chevron");
        var towardsLeft = Ui.Icon(chevron, 40);
        towardsLeft.Transform.LocalScale = new Vector3(-1, 1, 1);
        var turnHint = Ui.Row(towardsLeft, Ui.Heading("profile_drag_hint", 36).Tinted(Theme.Text), Ui.Icon(chevron, 40))
            .Spaced(10)
            .Padded(new Insets(20, 8))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.6f)) })
            .Hugging()
            .Named("Turn hint")
            .Anchored(Anchor.Bottom, 0, 150);
        var look = Ui.Group(
                showroom.Root.Anchored(Anchor.Top),
                turnHint,
                named.Sized(0, 80).Anchored(Anchor.Bottom, 0, DescriptionHeight + 4),
                description.Object.Sized(980, DescriptionHeight).Anchored(Anchor.Bottom, 0, 0),
                MenuWidgets.HighScore().Object.Sized(560, 112).Anchored(Anchor.TopRight, -20, -10),
                tryingOn,
                tryingLocked,
                worn,
                putDown
            )
            .Sized(0, ShowroomHeight + DescriptionHeight);
        var fade = look.Add(
            new UIForwardDelayedCall
            {
                BaseDelay = 1.4f,
                DelayedCall = () =>
                {
                    worn.SetActive(false);
                    putDown.SetActive(false);
                },
            }
        );

        var save = Ui.Button("profile_save", ButtonLook.Primary, Icons.Check).Sized(SaveWidth, 0);
        save.Object.Label().Wrapping();
        // While the choice is what he wears, the button gives way to a sunken plate that says so.
        var wearing = Ui.Row(Ui.Icon(Icons.Check, 56).Tinted(Theme.Magic), Ui.Heading("profile_wearing", 44))
            .Spaced(14)
            .Padded(new Insets(36, 0))
            .With(new Image { Sprite = Surfaces.Well(Theme.Ink), BlocksPointer = true })
            .Named("Wearing")
            .Sized(620, Theme.ButtonHeight)
            .Hidden();
        var select = Ui.Row(save, wearing).Spaced(24).Aligned(Anchor.Center).Named("Wear it").Inset();
        var (passPanel, passText, toPass) = Notice(
            Pictures.Get("icons/pass"),
            Theme.Magic,
            "profile_go_to_pass",
            "icons/pass"
        );
        var (lockedPanel, lockedText, toShop) = Notice(
            Pictures.Get("icons/lock"),
            Theme.MutedText,
            "menu_shop",
            "icons/shop"
        );
        var panels = Ui.Group(select, passPanel.Hidden(), lockedPanel.Hidden())
            .Named("Availability")
            .Sized(0, PanelHeight);

        var (skinsTab, skinsLit, skinsTally) = Tab("profile_tab_skins", Pictures.Get("icons/crown"));
        var (propsTab, propsLit, propsTally) = Tab("profile_tab_props", Pictures.Get("icons/wand"));
        var tabs = Ui.Row(skinsTab.Object.Growing(), propsTab.Object.Growing())
            .Named("Tabs")
            .Spaced(12)
            .Padded(new Insets(40, 8, 40, 8))
            .Sized(0, TabsHeight);

        var grid = Ui.Grid(3, new Vector2(CellWidth, CellHeight)).Named("Wardrobe");
        var scroll = Ui.Scroll(grid).Named("Items").Growing();
        var well = Ui.Well(scroll.Object.Inset(new Insets(12, 12, 12, 12))).Growing();
        var body = Ui.Column(look, panels, tabs, Ui.Column(well).Padded(new Insets(30, 0, 30, 40)).Growing())
            .Spaced(0)
            .Inset(new Insets(0, Theme.BarHeight - Theme.Gap, 0, 0));

        var viewer = showroom.Pivot.Object.Parent!.Add(
            new ModelViewerInput
            {
                _skinSelectedEvent = ProfileEvents.SkinSelected,
                _propSelectedEvent = ProfileEvents.PropSelected,
                _resetAllPropsEvent = ProfileEvents.ResetAllProps,
                _skinSelectedSavedEvent = ProfileEvents.SelectionSaved,
                _modelPivot = showroom.Pivot,
                _animatorController = Showroom.Showcase,
                _dragSurface = showroom.Picture,
            }
        );
        viewer._onFirstTurn = () => turnHint.SetActive(false);
        // Whenever he twirls into a look his clothes rustle, and a prop swings into his hand as its name swells under
        // him: the two arrive as one.
        var (rustle, swing) = (
            viewer.Object.AddSound(VorgathSounds.CostumeChange),
            viewer.Object.AddSound(VorgathSounds.Swipe)
        );
        var swells = Flourishes.Punch(name, 0.12f, ModelViewerInput.PropArrivalSeconds);
        viewer.Object.With(
            new GameEventListenerSkin { _event = ProfileEvents.SkinSelected, _response = _ => rustle() },
            new GameEventListenerProp
            {
                _event = ProfileEvents.PropSelected,
                _response = _ =>
                {
                    swing();
                    swells.Restart();
                },
            }
        );
        var screen = Ui.Screen("Profile", Ui.Backdrop(), body, bar);
        var profile = screen.Add(
            new UIProfileScreen
            {
                _root = screen.Root,
                _skinsAndPropsData = Wardrobe.SkinsAndProps,
                _scrollRect = scroll,
                _contentGridLayoutGroup = grid,
                _skinNameText = name,
                _itemDescriptionText = description.Localized(),
                _customizationButonPrefab = Item,
                _selectSkinPanel = select,
                _openDereRadePanel = passPanel,
                _noAvailableSkinPanel = lockedPanel,
                _topBottomGridAdjustmentSkins = (12, 24),
                _topBottomGridAdjustmentProps = (12, 24),
                _spacingGridAdjustmentSkins = 18,
                _spacingGridAdjustmentProps = 18,
                _openDereRadeText = passText,
                _skinOpenDereRadeLocalizedText = "profile_skin_in_pass",
                _propOpenDereRadeLocalizedText = "profile_prop_in_pass",
                _notAvailableText = lockedText,
                _skinNotAvailableLocalizedText = "profile_skin_unavailable",
                _propNotAvailableLocalizedText = "profile_prop_unavailable",
                _skinInStoreLocalizedText = "profile_skin_in_shop",
                _propInStoreLocalizedText = "profile_prop_in_shop",
                _skinSelectedEvent = ProfileEvents.SkinSelected,
                _propSelectedEvent = ProfileEvents.PropSelected,
                _resetAllPropsEvent = ProfileEvents.ResetAllProps,
                _skinSelectedSavedEvent = ProfileEvents.SelectionSaved,
                _skinSwapEvent = ProfileEvents.SkinSwapped,
                _propSwapEvent = ProfileEvents.PropSwapped,
                _modelViewer = viewer.Object,
                _handHeading = HandHeading,
                _onTabShown = tab =>
                {
                    skinsLit(tab == ProfileScreenTabs.Skins);
                    propsLit(tab == ProfileScreenTabs.Props);
                },
            }
        );
        // Each tab says how much of its kind he owns, so that the grid reads as a collection to complete.
        profile._onTabShown += _ =>
        {
            foreach (
                var (tab, tally) in new[]
                {
                    (ProfileScreenTabs.Skins, skinsTally),
                    (ProfileScreenTabs.Props, propsTally),
                }
            )
            {
                var (owned, shown) = profile.Tally(tab);
                tally.Text = $"{owned}/{shown}";
            }
        };
        var (saveWords, wearingWords) = (save.Object.Label().Localized(), wearing.Label().Localized());
        profile._onWornShown = worn =>
        {
            save.Object.SetActive(!worn);
            wearing.SetActive(worn);
            wearingWords.UpdateLocalizedString(WornWords(profile));
            if (worn)
                return;
            // A skin tapped on one tab is still chosen on the other, so the button names all that it puts on or down,
            // and widens to do so.
            var change = profile.ChangesFromWorn();
            var several = change.PutOn.Count + change.PutDown.Count > 1;
            save.Object.Sized(several ? WideSaveWidth : SaveWidth, 0);
            saveWords.UpdateLocalizedString(several ? AllWords(change) : SaveWords(profile, change));
        };
        profile._onTryingOnShown = shown =>
        {
            tryingOn.SetActive(shown && !profile.ShowsLocked);
            tryingLocked.SetActive(shown && profile.ShowsLocked);
        };
        profile._onNamedLockedShown = locked =>
        {
            nameLock.Object.SetActive(locked);
            name.Color = locked ? Theme.MutedText : Theme.Gold;
        };
        var putDownWords = putDown.Label();
        profile._onPropTakenOff = prop =>
        {
            worn.SetActive(false);
            turnHint.SetActive(false);
            putDownWords.Text = new LocalizedString("profile_put_down_tag").Get(NameOf(prop));
            putDown.SetActive(true);
            putDown.Animate(Motions.Punch(0.3f, 3), 0.45f);
            fade.ForwardCall(0);
        };
        back.Clicked += profile.GoToMainMenu;
        stats.Clicked += profile.OpenStatsPopup;
        account.Clicked += profile.OpenLoginPopup;
        skinsTab.Clicked += profile.RequestTabSkins;
        propsTab.Clicked += profile.RequestTabProps;
        save.Clicked += profile.SaveSelection;
        var wearingSwells = Flourishes.Punch(wearing, 0.25f, 0.4f).Restart;
        save.Clicked += () =>
        {
            wearingSwells();
            putDown.SetActive(false);
            turnHint.SetActive(false);
            worn.SetActive(true);
            worn.Animate(Motions.Punch(0.3f, 3), 0.45f);
            fade.ForwardCall(0);
        };
        save.Clicked += screen.Root.AddSound(InterfaceSounds.Reward);
        toPass.Clicked += profile.GoToBattlePass;
        profile._goToBattlePassButton = toPass;
        toShop.Clicked += profile.OpenShop;
        profile._goToStoreButton = toShop;
        screen.Root.Sounding(InterfaceSounds.Click, ProfileEvents.SkinSwapped);
        screen.Root.Sounding(InterfaceSounds.Click, ProfileEvents.PropSwapped);
        return profile;
    }

    /// <summary>
    /// What the button does to the item named under the turntable, which the screen keeps to something that wearing
    /// changes: a skin is worn, a prop held or put down, and the bare hand puts down what the right hand held.
    /// </summary>
    static LocalizedString SaveWords(
        UIProfileScreen profile,
        (IReadOnlyList<PersonalizationItemBase> PutOn, IReadOnlyList<Prop> PutDown) change
    )
    {
        if (profile.NamedItem is not { } named)
            return "profile_save";
        if (change.PutOn.Any(item => item.Id == named.Id))
            return new LocalizedString(named is Skin ? "profile_wear" : "profile_hold") { Arguments = [NameOf(named)] };
        var bareHand = named.Id == Wardrobe.SkinsAndProps.DefaultProp.Id;
        var dropped = change.PutDown.FirstOrDefault(prop =>
            bareHand ? prop.PropType == PropType.RightHand : prop.Id == named.Id
        );
        return dropped is null
            ? "profile_save"
            : new LocalizedString("profile_put_down") { Arguments = [NameOf(dropped)] };
    }

    /// <summary>The plate's words for the item named: a skin is worn, a prop held, and the bare hand is empty.</summary>
    static LocalizedString WornWords(UIProfileScreen profile) =>
        profile.NamedItem switch
        {
            Prop prop when prop.Id == Wardrobe.SkinsAndProps.DefaultProp.Id => "profile_hand_empty",
            Prop => "profile_holding",
            _ => "profile_wearing",
        };

    static string NameOf(PersonalizationItemBase item) => item.LocalizedName?.Get() ?? item.Id;

    /// <summary>
    /// Every change that wearing makes: "Wear Frostbite and Rod of Ruin", "Hold Grimoire, put down Rod of Ruin", with a
    /// skin worn and props held.
    /// </summary>
    static LocalizedString AllWords((IReadOnlyList<PersonalizationItemBase> PutOn, IReadOnlyList<Prop> PutDown) change)
    {
        static string Names(IEnumerable<PersonalizationItemBase> items)
        {
            string[] names = [.. items.Select(NameOf)];
            return names.Length < 2
                ? string.Concat(names)
                : new LocalizedString("profile_list_and").Get(string.Join(", ", names[..^1]), names[^1]);
        }
        var verb = change.PutOn.Any(item => item is Skin) ? "profile_wear" : "profile_hold";
        return (change.PutOn.Count, change.PutDown.Count) switch
        {
            (0, _) => new LocalizedString("profile_put_down") { Arguments = [Names(change.PutDown)] },
            (_, 0) => new LocalizedString(verb) { Arguments = [Names(change.PutOn)] },
            _ => new LocalizedString(verb + "_put_down") { Arguments = [Names(change.PutOn), Names(change.PutDown)] },
        };
    }

    /// <summary>Why a locked item cannot be worn, and a way to where it can be had: the pass, or the shop.</summary>
    static (SceneObject Root, Label Text, Button Go) Notice(Sprite icon, Color tint, string goText, string goIcon)
    {
        var text = Ui.Body(size: 38).Tinted(tint).Wrapping().Aligned(Anchor.Left).Named("Availability text");
        var go = Ui.SmallButton(goText, ButtonLook.Secondary, Pictures.Get(goIcon));
        var row = Ui.Row(Ui.Icon(icon, 96), text.Object.Growing(), go.Object.Hugging(height: false)).Spaced(18);
        var slab = Ui.Slab(Theme.Panel, row).Padded(new Insets(28, 18)).Anchored(Anchor.Center).Sized(1000, 0);
        return (Ui.Group(slab).Inset(), text, go);
    }

    /// <summary>A tab: an icon beside its word, on a plate that is raised and lit while its tab is shown.</summary>
    static (Button Button, Action<bool> Lit, Label Tally) Tab(string text, Sprite icon)
    {
        var (raised, sunk) = (Surfaces.Chip(Theme.Raised.Lit(0.08f)), Surfaces.Chip(Theme.Panel));
        var plate = Ui.Picture(sunk).Inset(new Insets(0, 4, 0, 4));
        var picture = Ui.Icon(icon, 72);
        var label = Ui.Heading(text, 44).Outlined();
        var tally = Ui.Heading(size: Theme.CaptionSize).Named("Tally");
        var count = Ui.Row(tally.Object.Hugging(height: false))
            .Padded(new Insets(16, 6))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.55f)) })
            .Hugging();
        var face = Ui.Group(plate, Ui.Row(picture, label, count).Spaced(12).Anchored(Anchor.Center)).Named(text);
        var button = Ui.Tappable(face);
        return (
            button,
            lit =>
            {
                plate.Sprite = lit ? raised : sunk;
                label.Color = lit ? Theme.Gold : Theme.MutedText;
                picture.Color = lit ? Color.White : Theme.Text.WithAlpha(0.6f);
                tally.Color = lit ? Theme.Text : Theme.MutedText;
            },
            tally
        );
    }

    /// <summary>
    /// The heading over one hand's shelf of props: a glove for the hand and the words for what it holds, on a dark strip
    /// across the grid.
    /// </summary>
    static (SceneObject Root, Label Words, SceneObject Hint) HandHeading(PropType hand)
    {
        var words = Ui.Heading(size: 40).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Hand words");
        var hint = Ui.Caption("profile_tap_to_put_down").Named("Put down hint");
        hint.MinSize = Theme.SmallestText;
        // The bare hand's glove, turned over for the left.
        var icon = Ui.Icon(Pictures.Get("props/none"), 64);
        if (hand == PropType.LeftHand)
            icon.Transform.LocalScale = new Vector3(-1, 1, 1);
        var row = Ui.Row(icon, words.Object.Growing(), hint.Object.Hugging(height: false))
            .Spaced(16)
            .Padded(new Insets(24, 6))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.55f)) })
            .Named(hand == PropType.LeftHand ? "Left hand" : "Right hand")
            .With(new GridHeading { Height = HandHeadingHeight });
        return (row, words, hint.Object);
    }

    /// <summary>
    /// One skin or prop: its icon and name on a card, a padlock while it is locked, gold round it when chosen, and a
    /// tick while worn.
    /// </summary>
    static SkinPropButtonController Item()
    {
        var frame = Ui.Picture(Pictures.Get("menus/chosen")).Named("Chosen").Inset(new Insets(2, 2, 2, 2));
        var icon = Ui.Icon(null, 150).Named("Icon");
        // Some languages name a skin in three words, which take two lines.
        var name = Ui.Heading(size: 32).Wrapping().Named("Item name");
        var card = Ui.Slab(
                Theme.Raised,
                Ui.Group(icon.Object.Anchored(Anchor.Center)).Sized(0, 156),
                name.Object.Sized(0, 74)
            )
            .Spaced(6)
            .Inset(new Insets(10, 10, 10, 10));
        var padlock = Ui.Icon(Pictures.Get("icons/lock"), 72).Named("Lock").Anchored(Anchor.TopRight, -20, -20);
        // What he wears keeps its tick while the frame goes to whatever is tapped next.
        var worn = Ui.Group(Ui.Icon(Icons.Check, 44).Tinted(Theme.Ink).Anchored(Anchor.Center))
            .Named("Worn mark")
            .With(new Image { Sprite = Surfaces.Knob(Theme.Magic) })
            .Sized(72, 72)
            .Anchored(Anchor.TopLeft, 20, -20)
            .Hidden();
        // Where a locked one can be had stands in the corner that a worn one ticks: a ticket for the pass, a stall
        // for the shop. One with neither has its padlock alone, so the grid shows at a glance what can be won.
        var inPass = WhereMark("Pass mark", "icons/pass", Theme.Plum);
        var inShop = WhereMark("Shop mark", "icons/shop", Theme.Plum);
        var face = Ui.Group(card, frame.Object.Hidden(), padlock, worn, inPass, inShop)
            .Named("Wardrobe item")
            .Sized(CellWidth, CellHeight);
        var button = Ui.Tappable(face);
        return face.Add(
            new SkinPropButtonController
            {
                _iconImage = icon,
                _lockImage = padlock.Object,
                _button = button,
                _nameText = name,
                _selectedIndicator = frame.Object,
                _wornMark = worn,
                _passMark = inPass,
                _shopMark = inShop,
                _iconScaleIfSkin = 1,
                _lockedFrameColor = LockedFrame,
            }
        );
    }

    static SceneObject WhereMark(string name, string icon, Color plate) =>
        Ui.Group(Ui.Icon(Pictures.Get(icon), 60).Anchored(Anchor.Center))
            .Named(name)
            .With(new Image { Sprite = Surfaces.Knob(plate) })
            .Sized(80, 80)
            .Anchored(Anchor.TopLeft, 16, -16)
            .Hidden();

    /// <summary>A button of the top bar: its icon over the word for where it leads.</summary>
    static Button BarButton(string icon, string label, string name)
    {
        var face = Ui.Column(Ui.Icon(Pictures.Get(icon), 80), Ui.Heading(label, 30)).Spaced(0);
        return Ui.ButtonAround(face.Padded(new Insets(10, 6)), ButtonLook.Secondary, 150).Named(name).Sized(176, 150);
    }
}
