using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The hub between runs. A way to another screen that the template leaves out is simply absent.</summary>
public sealed partial class UIMainMenu : GameScreen
{
    public required CanvasGroup _buttonsCanvasGroup;
    public required SceneObject _offlineBanner;
    public required Button _playBtn;
    public required Button _heroRunBtn;
    internal Button? _battlePassBtn = null;
    internal Button? _duskspireBtn = null;
    internal Button? _profileBtn = null;

    /// <summary>Opens the news again; shown while there is news.</summary>
    internal Button? _newsBtn = null;

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    UIManager _uiManager = null!;
    BattlePassAchievementManager _battlePassAchievementManager = null!;
    RateTheAppManager? _rateTheAppManager;

    bool IsOnline => _gameManager.IsNakamaServerAvailable == true;

    public override void Open()
    {
        base.Open();
        UpdatePlayButtonsVisibility(_gameManager.IsHeroRunNext);
        GuideTutorial();
        UpdateCanvasFromConnectivity(IsOnline);
        RefreshMainMenuNotifications();
        OfferRating();
    }

    public bool ShouldShowMenuButtons() => _gameManager.CurrentFTUEStep > FTUEStep.None;

    public void UpdatePlayButtonsVisibility(bool isHeroRunActive)
    {
        _playBtn.Object.SetActive(!isHeroRunActive);
        _heroRunBtn.Object.SetActive(isHeroRunActive);
    }

    public void UpdateCanvasFromConnectivity(bool online)
    {
        _offlineBanner.SetActive(!online);
        _duskspireBtn?.Interactable = online;
        _profileBtn?.Interactable = online;
        // Not greyed while the season is unknown: it may become known while the menu stands, with nothing to tell the
        // button, and until then the pass screen gives way to the menu by itself.
        _battlePassBtn?.Interactable = online;

        var showsButtons = ShouldShowMenuButtons();
        _buttonsCanvasGroup.Alpha = showsButtons ? 1 : 0;
        _buttonsCanvasGroup.Interactable = _buttonsCanvasGroup.BlocksPointer = showsButtons;
    }

    public void OnConnectivityChanged(bool online)
    {
        UpdateCanvasFromConnectivity(online);
        if (online)
            _gameManager.ChangeState(GameStates.MainMenu);
    }

    /// <summary>In the tutorial's step that leads to the lair, the step advances first and the flow routes the menu.</summary>
    public async Task OpenDuskspire()
    {
        if (!IsOnline)
        {
            UpdateCanvasFromConnectivity(false);
            return;
        }
        if (_gameManager.CurrentFTUEStep == FTUEStep.DuskspireIntro)
        {
            await _gameManager.IncreaseFTUEAsync();
            _gameManager.ChangeState(GameStates.MainMenu);
            return;
        }
        _gameManager.ChangeState(GameStates.Duskspire);
    }

    /// <summary>Offline, the button only shows the screen as it stands.</summary>
    public void OpenBattlePass()
    {
        if (!IsOnline)
        {
            UpdateCanvasFromConnectivity(IsOnline);
            return;
        }
        _gameManager.ChangeState(GameStates.BattlePass);
    }

    /// <summary>What the player owns counts as seen once the profile opens.</summary>
    public void OpenProfileScreen()
    {
        if (!IsOnline)
        {
            UpdateCanvasFromConnectivity(false);
            return;
        }
        MarkOwnedProfileItemsAsSeen();
        _profileNotificationPip?.SetActive(false);
        _gameManager.ChangeState(GameStates.ProfileScreen);
    }

    public void OfflineBannerClickAction() => _gameManager.RetryConnectionAsync().Forget();

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _uiManager = Manager.Require<UIManager>();
        _battlePassAchievementManager = Manager.GetInstance<BattlePassAchievementManager>();
        _rateTheAppManager = Manager.Get<RateTheAppManager>();

        _nakamaManager.OnConnectivityChanged += OnConnectivityChanged;
        _nakamaManager.OnEconomySystemUpdated += RefreshMainMenuNotifications;
        _battlePassAchievementManager.OnRefreshAchievements += RefreshMainMenuNotifications;

        UpdatePlayButtonsVisibility(_gameManager.IsHeroRunNext);
        _newsBtn?.Object.SetActive(false);
        if (_gameManager.CurrentFTUEStep == FTUEStep.Done)
            FetchNewsAsync().Forget();
    }

    protected override void OnDestroy()
    {
        _nakamaManager.OnConnectivityChanged -= OnConnectivityChanged;
        _nakamaManager.OnEconomySystemUpdated -= RefreshMainMenuNotifications;
        _battlePassAchievementManager.OnRefreshAchievements -= RefreshMainMenuNotifications;
    }
}
