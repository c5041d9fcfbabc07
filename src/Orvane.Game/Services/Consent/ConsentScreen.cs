/*
 * Gets the player's age, from the system's signal or the slider, and leads them through consent
 * into the game. CheckAge picks the source, and both meet in ChangeWithAge, which unlocks the
 * continue button and keeps the age in _previousAge. OpenConsent passes that age on and starts the
 * consent in DidomiManager, whose OnConsentEnd event comes back here: an adult goes to the
 * sign-in, anyone younger straight into the game.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>The first boot's age gate. Continuing accepts the licence agreement and starts the consent step.</summary>
public sealed class ConsentScreen : GameScreen
{
    public required SceneObject[] _ageVerficationObjects;
    public required Slider _slider;
    public required Label _currentValueText;
    public required Button _continueButton;
    public required SceneObject _linksParent;
    public required OpenURL _userAgreement;

    /// <summary>It must start on the policy for minors.</summary>
    public required OpenURL _privacyPolicy;

    /// <summary>Says why continue waits, until an age is chosen.</summary>
    internal SceneObject? _ageWanted;

    DidomiManager? _didomiManager;
    bool _ageSelected;
    /// <summary>
    /// The last chosen age, 0 at first. It also tells which policy _privacyPolicy points to: 18 or
    /// more means the general one.
    /// </summary>
    int _previousAge;

    /// <summary>
    /// Repeats the check of OnCreate, and so picks up an age signal that has arrived since.
    /// </summary>
    public void Initialize() => CheckAge();

    public void OpenConsent() => OpenConsentAsync().Forget();

    public void UpdateWithAgeVerification(int age)
    {
        _ageSelected = true;
        ChangeWithAge(age);
    }

    public void UpdateValue(float value)
    {
        _currentValueText.SetNumber(value, "N0");
        // Position 0 means that no age is chosen, which locks the button again.
        _ageSelected = value > 0;
        ChangeWithAge((int)value);
    }

    public void OnConsentEnd()
    {
        var game = Manager.Require<GameManager>();
        if (AgeRules.IsAdult)
        {
            ToSignInAsync(game).Forget();
            return;
        }
        ContinueWithApp(game);
        MainThreadUtil.RunOnMainThreadAsync(Close).Forget();
    }

    /// <summary>
    /// The reminders' question, asked of an adult as the consent is applied, is answered before the sign-in comes up,
    /// so that the one never stands over the other.
    /// </summary>
    async Task ToSignInAsync(GameManager game)
    {
        if (Manager.Get<NotificationManager>() is { } notifications)
            await MainLoop.Until(() => !notifications.IsAskingPermission, Destroyed);
        game.ChangeState(GameStates.LoginScreen);
        MainThreadUtil.RunOnMainThreadAsync(Close).Forget();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _didomiManager = Manager.Require<DidomiManager>();
        _slider.ValueChanged += UpdateValue;
        _didomiManager.OnConsentEnd += OnConsentEnd;
        CheckAge();
    }

    protected override void OnDisable()
    {
        _slider.RemoveAllListeners();
        _didomiManager?.OnConsentEnd -= OnConsentEnd;
    }

    void CheckAge()
    {
        // A value of 0 or below carries no age, so the manual objects are shown; a positive one is
        // taken as the age itself and hides them.
        var signalled = (int)Manager.Require<AgeVerificationManager>().UserAge;
        foreach (var entry in _ageVerficationObjects)
            entry.SetActive(signalled <= 0);
        if (signalled > 0)
            UpdateWithAgeVerification(signalled);
    }

    void ChangeWithAge(int age)
    {
        _continueButton.Interactable = _ageSelected;
        _linksParent.SetActive(_ageSelected);
        _ageWanted?.SetActive(!_ageSelected);
        // Leaves _previousAge alone, so that it still matches the policy link: after 20, 0 and 15,
        // the 15 is compared with 20 and the link changes to the minors' policy.
        if (!_ageSelected)
            return;
        _userAgreement.SetURL(Info.UserAgreementURL);
        var isAdult = age >= AgeRules.AGE_LIMIT;
        // The link is set only when the age crosses 18: from 0 to 15 it stays, from 15 to 20 it
        // becomes the general policy.
        if (isAdult != _previousAge >= AgeRules.AGE_LIMIT)
            _privacyPolicy.SetURL(isAdult ? Info.PrivacyGeneralPolicy : Info.PrivacyMinorPolicy);
        _previousAge = age;
    }

    async Task OpenConsentAsync()
    {
        (_continueButton.Interactable, _slider.Interactable) = (false, false);
        var didomi = Manager.Require<DidomiManager>();
        // The slider is already locked, so it cannot change the age during this wait.
        await MainLoop.Until(() => DidomiManager.AreBackendsReady, Destroyed);

        Info.eulaConsent = 1;
        Manager.Require<SingularManager>().OnAgeVerified(_previousAge);
        UpdateAgeCategory(_previousAge);
        // Reads the age stored on the device, not _previousAge, so the store must hold the new age
        // by now.
        if (AgeRules.IsAdult)
            didomi.InitUIAsync().Forget();
        else
            didomi.DisagreeToAll("under age");
    }

    static void UpdateAgeCategory(int age)
    {
        // Live operations get the exact age only from 13 up: 12 is sent as "under13", 13 as "13".
        var category = age < AgeRules.COPPA_LIMIT ? "under13" : $"{age}";
        var satori = Manager.Require<SatoriManager>();
        satori.UpdateCustomPropertiesAsync(null, new() { ["ageCategory"] = category }).Forget();
        satori.SendSatoriEvent(AnalyticsEventCatalog.Events.AgeVerificationConfirmed, category, "events").Forget();
    }

    static void ContinueWithApp(GameManager game)
    {
        game.SetSuccessfulLogin(true);
        game.StartGameAsync().Forget();
    }
}
