using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The settings popup, which is also the pause menu: nothing in it may wait on scaled time.</summary>
public sealed class UISettings : GameScreen
{
    public required Slider _masterVolumeSlider;
    public required Slider _musicVolumeSlider;
    public required Slider _sfxVolumeSlider;
    public required ToggleSwitch _hapticsToggle;
    public required Label _nakamaLabel;
    internal SceneObject? _didomiConsent = null;

    /// <summary>The value labels beside the sliders, which are written on a change only.</summary>
    internal DisplaySliderInfo[] _sliderInfos = [];

    /// <summary>A volume slider moves in tenths, so that its label reads as a plain count.</summary>
    public const int VolumeSteps = 10;

    /// <summary>Said once the player id has been copied.</summary>
    public required LocalizedString _idCopiedText;

    /// <summary>
    /// Told at each opening whether the popup is the pause menu of a run or the menu's settings, for its title and its
    /// closing button: it is built ahead, in whichever state the game is in at that time.
    /// </summary>
    internal Action<bool>? _onShownAsPauseMenu = null;

    /// <summary>Shown only in the pause menu: ends the run where it stands.</summary>
    internal SceneObject? _giveUpControl = null;

    /// <summary>Opened while a run goes on, the popup is its pause menu.</summary>
    public static bool IsPauseMenu =>
        Manager.Get<GameManager>()?.CurrentGameState
            is GameStates.Running
                or GameStates.PCM
                or GameStates.HeroIntro
                or GameStates.StartRunning;

    SettingsManager _settingsManager = null!;
    UIManager _uiManager = null!;

    public override void Open()
    {
        base.Open();
        var pauseMenu = IsPauseMenu;
        _onShownAsPauseMenu?.Invoke(pauseMenu);
        _giveUpControl?.SetActive(pauseMenu);
        _masterVolumeSlider.SetSilently(_settingsManager.MasterVolume * VolumeSteps);
        _musicVolumeSlider.SetSilently(_settingsManager.MusicVolume * VolumeSteps);
        _sfxVolumeSlider.SetSilently(_settingsManager.SFXVolume * VolumeSteps);
        foreach (var info in _sliderInfos)
            info.UpdateText(info._slider?.Value ?? 0);
        _hapticsToggle.IsOn = _settingsManager.HapticsEnabled;
        _nakamaLabel.Text = Info.NakamaUserId;
        if (Manager.Get<DidomiManager>()?.DidomiStatus == DidomiStatus.FAIL_INITIALIZED && _didomiConsent.IsAlive())
            _didomiConsent.SetActive(false);
    }

    /// <summary>Also stores what was changed when something other than the player closes the popup.</summary>
    public override void Close()
    {
        base.Close();
        _settingsManager.Save();
    }

    public void GiveUpRun() => World.Find<RunningUI>()?.ForceExitGame();

    public void SetMasterVolume(float value) => _settingsManager.MasterVolume = value / VolumeSteps;

    public void SetMusicVolume(float value) => _settingsManager.MusicVolume = value / VolumeSteps;

    public void SetSFXVolume(float value) => _settingsManager.SFXVolume = value / VolumeSteps;

    public void SetHapticsEnabled(bool value) => _settingsManager.HapticsEnabled = value;

    public void OpenUserAgreementURL() => UINotice.OpenPage(Info.UserAgreementURL);

    public void OpenThirdPartyNoticeURL() => UINotice.OpenPage(Info.ThirdPartyNoticeURL);

    public void OpenPrivacyNoticeRL() => UINotice.OpenPage(Info.PrivateNoticeURL);

    public void OpenPlayPolicyURL() => UINotice.OpenPage(Info.PlayPolicyUrl);

    /// <summary>Called once the player id has been copied.</summary>
    public void NoteIdCopied() => Manager.Get<UINotice>()?.Show(_idCopiedText);

    public void OpenManageConsent() => Manager.Require<DidomiManager>().ShowPreferences();

    public void OpenFAQ() => Manager.Require<HelpshiftManager>().OpenFAQ();

    public void OpenCredits()
    {
        RequestClose();
        _uiManager.SetPopupActive(GamePopupType.Credits, true);
    }

    public void RequestClose() => _uiManager.SetPopupActive(GamePopupType.Settings, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        (_settingsManager, _uiManager) = (Manager.Require<SettingsManager>(), Manager.Require<UIManager>());
    }

    protected override void OnApplicationQuit() => _settingsManager.Save();
}
