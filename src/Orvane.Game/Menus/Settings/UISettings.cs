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

    /// <summary>Says for a moment what a link or a copy did, which the player could not otherwise see.</summary>
    public required SceneObject _notice;
    public required Label _noticeLabel;
    public required LocalizedString _pageOpenedText;
    public required LocalizedString _noBrowserText;
    public required LocalizedString _idCopiedText;

    const float NoticeSeconds = 3;

    Routine? _noticeHiding;

    SettingsManager _settingsManager = null!;
    UIManager _uiManager = null!;

    public override void Open()
    {
        base.Open();
        _notice.SetActive(false);
        _masterVolumeSlider.SetSilently(_settingsManager.MasterVolume);
        _musicVolumeSlider.SetSilently(_settingsManager.MusicVolume);
        _sfxVolumeSlider.SetSilently(_settingsManager.SFXVolume);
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

    public void SetMasterVolume(float value) => _settingsManager.MasterVolume = value;

    public void SetMusicVolume(float value) => _settingsManager.MusicVolume = value;

    public void SetSFXVolume(float value) => _settingsManager.SFXVolume = value;

    public void SetHapticsEnabled(bool value) => _settingsManager.HapticsEnabled = value;

    public void OpenUserAgreementURL() => OpenPageAsync(Info.UserAgreementURL).Forget();

    public void OpenThirdPartyNoticeURL() => OpenPageAsync(Info.ThirdPartyNoticeURL).Forget();

    public void OpenPrivacyNoticeRL() => OpenPageAsync(Info.PrivateNoticeURL).Forget();

    public void OpenPlayPolicyURL() => OpenPageAsync(Info.PlayPolicyUrl).Forget();

    /// <summary>Called once the player id has been copied.</summary>
    public void NoteIdCopied() => Notify(_idCopiedText);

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

    async Task OpenPageAsync(string address)
    {
        var isShown = await WebOpener.OpenAsync(address);
        if (this.IsAlive())
            Notify(isShown ? _pageOpenedText : _noBrowserText);
    }

    void Notify(LocalizedString text)
    {
        _noticeLabel.Text = text.Get();
        _notice.SetActive(true);
        this.StopAndClearCoroutine(ref _noticeHiding);
        _noticeHiding = StartRoutine(HideNotice());
    }

    IEnumerator<Wait> HideNotice()
    {
        yield return Wait.RealSeconds(NoticeSeconds);
        _notice.SetActive(false);
    }
}
