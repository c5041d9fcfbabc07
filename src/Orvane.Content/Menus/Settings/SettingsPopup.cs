using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>The settings, which are also the pause menu of a run, with its button to give the run up.</summary>
public static class SettingsPopup
{
    /// <summary>The width of the row of the comic's regions.</summary>
    const float RegionsWidth = 520;

    public static UISettings Build()
    {
        var (master, music, effects) = (VolumeSlider("Master"), VolumeSlider("Music"), VolumeSlider("Effects"));
        var (masterInfo, musicInfo, effectsInfo) = (ValueLabel(master), ValueLabel(music), ValueLabel(effects));
        var (haptics, playerId) = (Switch(), PlayerId());
        var consent = Entry("settings_consent");
        consent.Object.Add(new DestroyForMinors());
        // Only an adult is asked whether the game may leave notes, so only an adult has the choice to change.
        var reminders = Entry("settings_notifications").Calling(OpenNotificationSettings);
        reminders.Object.Add(new DestroyForMinors());

        var dialog = Ui.Dialog("settings_title");
        var settings = dialog.Add(
            new UISettings
            {
                _root = dialog.Root,
                _masterVolumeSlider = master,
                _musicVolumeSlider = music,
                _sfxVolumeSlider = effects,
                _hapticsToggle = haptics,
                _nakamaLabel = playerId,
                _didomiConsent = consent.Object,
                _sliderInfos = [masterInfo, musicInfo, effectsInfo],
                _idCopiedText = "settings_id_copied",
            }
        );
        master.ValueChanged += settings.SetMasterVolume;
        music.ValueChanged += settings.SetMusicVolume;
        effects.ValueChanged += settings.SetSFXVolume;
        haptics.OnValueChanged += settings.SetHapticsEnabled;

        var controls = Ui.Well(
            Setting("volume", "settings_master_volume", master, masterInfo),
            Setting("music", "settings_music_volume", music, musicInfo),
            Setting("effects", "settings_effects_volume", effects, effectsInfo),
            Setting("haptics", "settings_haptics", haptics)
        );
        // Two abreast, so that the longest name in any language keeps the size of its neighbours.
        var entries = Ui.Column(
            Ui.Row(Entry("settings_help").Calling(settings.OpenFAQ), consent.Calling(settings.OpenManageConsent))
                .Spaced(14),
            Ui.Row(reminders, Entry("settings_credits").Calling(settings.OpenCredits)).Spaced(14)
        );
        var (humourRow, humourRegions) = RegionsRow("Humour region");
        var done = Ui.Button("settings_done", ButtonLook.Primary, height: 132).TakingEnter();
        var giveUp = Ui.Button("hud_give_up", ButtonLook.Danger, height: 132).Growing();
        settings._giveUpControl = giveUp.Object;
        settings._onShownAsPauseMenu = pauseMenu =>
        {
            dialog.Title.Localized().UpdateLocalizedString(pauseMenu ? "settings_paused" : "settings_title");
            done.Object.Label().Localized().UpdateLocalizedString(pauseMenu ? "settings_resume" : "settings_done");
        };
        var regions = MemeRegions(dialog.Root, humourRow, humourRegions);
        dialog
            .Panel.Spaced(22)
            .Containing(
                controls.Spaced(12),
                Languages(),
                humourRow,
                regions,
                entries.Spaced(14),
                LegalLinks(settings),
                PlayerIdRow(playerId),
                Ui.Row(giveUp.Calling(settings.GiveUpRun), done.Growing().Calling(settings.RequestClose)).Spaced(20)
            );
        dialog.AddCloseButton().Calling(settings.RequestClose);
        playerId.Object.Require<Button>().Clicked += settings.NoteIdCopied;
        return settings;
    }

    static void OpenNotificationSettings() => Manager.Get<NotificationManager>()?.OpenNotificationSettings();

    static Slider VolumeSlider(string name)
    {
        var slider = Ui.Slider().Named(name).Sized(340, 0);
        (slider.WholeNumbers, slider.MaxValue) = (true, UISettings.VolumeSteps);
        return slider;
    }

    /// <summary>The slider's level as a count, such as 7/10, right of it.</summary>
    static DisplaySliderInfo ValueLabel(Slider slider)
    {
        var label = Ui.Body(size: Theme.CaptionSize).Tinted(Theme.MutedText).Aligned(Anchor.Right).Sized(96, 0);
        label.Wraps = false;
        return label.Object.Add(new DisplaySliderInfo { _slider = slider, _infoText = label });
    }

    static Button Entry(string text) => Ui.Button(text, height: 100).Growing();

    static SceneObject Setting(string icon, string name, Widget control) =>
        Ui.Row(Ui.Icon(Pictures.Get($"icons/{icon}"), 68), Ui.Field(name, control).Growing()).Spaced(18);

    static SceneObject Setting(string icon, string name, Widget control, DisplaySliderInfo value) =>
        Setting(icon, name, control).Containing(value.Object);

    static ToggleSwitch Switch()
    {
        var (button, slider) = Ui.Switch();
        var toggle = button.Named("Haptics").Object.Add(new ToggleSwitch { _slider = slider });
        button.Clicked += toggle.Toggle;
        return toggle;
    }

    static Label PlayerId()
    {
        var label = Ui.Body(size: Theme.CaptionSize).Named("Player id").Tinted(Theme.MutedText);
        label.Wraps = false;
        Ui.Tappable(label);
        label.Object.Add(new CopyToClipboard());
        return label;
    }

    /// <summary>The id as it is stored, on one line in a well of its own, with the sign of a copy beside it.</summary>
    static SceneObject PlayerIdRow(Label id) =>
        Ui.Column(
                Ui.Caption("settings_player_id"),
                Ui.Well(Ui.Row(id, Ui.Icon(Pictures.Get("icons/copy"), 44)).Spaced(12)).Padded(new Insets(20, 6))
            )
            .Spaced(4);

    static SceneObject LegalLinks(UISettings settings) =>
        Ui.Grid(
                2,
                new(394, 56),
                Link("settings_user_agreement", settings.OpenUserAgreementURL),
                Link("settings_privacy_notice", settings.OpenPrivacyNoticeRL),
                Link("settings_play_policy", settings.OpenPlayPolicyURL),
                Link("settings_third_party", settings.OpenThirdPartyNoticeURL)
            )
            .Spaced(6);

    static SceneObject Link(string text, Action open)
    {
        var link = Ui.Link(text);
        link.Size = Theme.CaptionSize;
        link.Object.Require<Button>().Clicked += open;
        return Ui.Row(link);
    }

    static SceneObject Languages()
    {
        var buttons = Ui.Row().Spaced(14).Growing().Sized(0, 100);
        return Ui.Row(Ui.Icon(Pictures.Get("icons/language"), 84), buttons)
            .With(new LocalizationSelector { _container = buttons, _prefab = LanguageButton });
    }

    static UILanguageButton LanguageButton()
    {
        var (tick, name) = (Ui.Icon(Icons.Check, 52), Ui.Heading(size: 40));
        var button = Ui.ButtonAround(Ui.Row(tick, name).Spaced(12), ButtonLook.Quiet, 100).Growing();
        return button.Object.Add(
            new UILanguageButton
            {
                _selectButton = button,
                _languageText = name,
                _localizationTable = TextTables.LanguageNames,
                _selectedMark = tick.Object,
            }
        );
    }

    /// <summary>
    /// The choice of the comic's region, in place of the row that names it and right under the languages, where a
    /// change of language that brings a choice shows it.
    /// </summary>
    /// <param name="host">What holds the choice while the settings are open, so that it hears every change of language.</param>
    /// <param name="entry">The settings' row for the region, which is there only while there is a choice.</param>
    static SceneObject MemeRegions(SceneObject host, SceneObject entry, SceneObject entryRegions)
    {
        var (panel, buttons) = RegionsRow("Humour regions");
        host.Add(
            new UIMemeSelection
            {
                _root = panel.Hidden(),
                _content = buttons,
                _buttonPrefab = RegionButton,
                _entry = entry,
                _entryContent = entryRegions,
            }
        );
        return panel;
    }

    /// <summary>The regions' buttons beside the row's name, which wraps so that the names, each beside its tick, take the width.</summary>
    static (SceneObject Row, SceneObject Buttons) RegionsRow(string name)
    {
        var buttons = Ui.Row().Spaced(14).Sized(RegionsWidth, 100);
        return (Setting("language", "settings_meme_region_title", buttons).Named(name), buttons);
    }

    /// <summary>A region's button, ticked while its jokes are told, as a language's is.</summary>
    static MemeRegionSelectionButton RegionButton()
    {
        var (tick, name) = (Ui.Icon(Icons.Check, 44), Ui.Heading(size: 36));
        var button = Ui.ButtonAround(Ui.Row(tick, name).Spaced(12), ButtonLook.Quiet, 100).Growing();
        return button.Object.Add(
            new MemeRegionSelectionButton
            {
                _selectButton = button,
                _regionText = name,
                _selectedMark = tick.Object,
            }
        );
    }
}
