using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Styles;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

/// <summary>
/// The season pass: the free and the premium track of rewards on one page, the day's missions on the other. Both are
/// rebuilt from the achievements whenever the server's copy of them changes.
/// </summary>
public sealed partial class UIBattlePass : GameScreen
{
    const string MissionCategory = "battle_pass_mission";
    const string StyleFeatureId = "battle_pass";

    public required Template<BattlePassMissionView> _missionViewPrefab;
    public required MissionDecorationData _missionDecorationData;

    /// <summary>A later step, the current one, an earlier one.</summary>
    public required List<Sprite> _stepIndicatorSprites;
    public required Color _freeColor;
    public required Color _premiumColor;

    /// <summary>The chosen tab, then the other one.</summary>
    public required List<TabState> _tabStates;

    /// <summary>Hidden while the screen fills itself.</summary>
    public required SceneObject _content;
    public required SceneObject _rewardsPageContainer;
    public required Label _rewardsTimerLabel;
    public required Tab _rewardsTab;

    /// <summary>Where a claimed mission's experience flies: the experience bar, which both pages show.</summary>
    internal Transform? _missionExperienceTarget;

    /// <summary>Where given, the bar that a claimed mission's experience fills once it has flown there.</summary>
    internal BPXPBarView? _experienceBar;
    public required ScrollView _rewardsScrollRect;
    public required BattlePassStepsLazyList _stepsLazyList;
    public required SceneObject _missionsPageContainer;
    public required SceneObject _missionsHolder;

    /// <summary>Shown in place of the missions while every one of the day's is claimed.</summary>
    internal SceneObject? _noMissionsNote;

    /// <summary>
    /// Where given, how many of the day's missions are done, with a text of the count done and the day's number: a
    /// claimed mission leaves the list, and without it the missions left would read as all that the day had.
    /// </summary>
    internal Label? _missionsTally;
    internal LocalizedString? _missionsTallyText;

    /// <summary>
    /// Where given, a mark for each of the day's missions beside the tally, as many as the day has (the rest hidden):
    /// the claimed ones first, then those waiting to be claimed, then those still open.
    /// </summary>
    internal IReadOnlyList<Image>? _missionPips;

    /// <summary>The looks of the marks: a mission claimed, one waiting to be claimed, one still open.</summary>
    internal IReadOnlyList<SpriteColor>? _missionPipLooks;

    /// <summary>Where given, the row of a mission already claimed today, listed under the open ones.</summary>
    internal Template<BattlePassDoneMissionView>? _doneMissionPrefab;

    internal SceneObject? _doneMissionsHolder;

    /// <summary>The claimed missions' heading and rows, hidden while none is claimed or every one is.</summary>
    internal SceneObject? _doneMissionsSection;
    internal List<BattlePassDoneMissionView> _doneMissionViews = [];
    public required Label _missionTimerLabel;
    public required Tab _missionTab;
    public required Button _missionBtn;

    /// <summary>Where given, a padlock on the Missions tab while the tutorial keeps it shut, so that it does not look open.</summary>
    internal SceneObject? _missionTabLock;
    internal BPPurchasePopup? _purchasePanel = null;
    public required SceneObject _purchaseButton;

    /// <summary>Where given, what stands in the buy button's place once the premium pass is owned.</summary>
    internal SceneObject? _purchasedNote;

    /// <summary>Shown while the premium pass is not owned, on the premium track's name: its rewards wait behind it.</summary>
    internal SceneObject? _premiumLockedMark;

    /// <summary>
    /// Where given, what the premium track is and how to open it, shown while it is not owned and the offer can be
    /// taken, as with the buy button.
    /// </summary>
    internal SceneObject? _premiumNote;
    public required SceneObject _headerAnchor;
    public required SceneObject _headerFallback;
    internal GameEvent? _onRewardTabBtnPressedOpen = null;
    internal GameEvent? _onMissionTabBtnPressedOpen = null;
    internal string _rewardTimerText = "Ends in: ";
    internal LocalizedString _rewardTimerLocalizedString = new();
    internal string _missionTimerText = "Refresh in: ";
    internal LocalizedString _missionTimerLocalizedString = new();

    internal List<BattlePassMissionView> _missionViews = [];

    /// <summary>The day's missions as last refreshed, while their page has not shown them.</summary>
    IReadOnlyCollection<MissionData>? _missionsToList;
    IReadOnlyCollection<MissionData> _claimedToList = [];
    internal BattlePassPage _page = BattlePassPage.Rewards;

    bool _battlePassPurchased;

    /// <summary>The list has been scrolled to the player's step once; later refreshes leave it where the player put it.</summary>
    bool _openedAtStep;
    bool _isOpen;
    Routine? _rewardCountDownRoutine;
    Routine? _missionCountDownRoutine;
    IDisposable? _achievementObserver;
    StyleSystem<SeasonStyle>? seasonStyleSystem;
    AssetHandle<Template>? _headerHandle;
    BPHeaderView? _header;

    GameManager _gameManager = null!;
    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;
    RewardsManager _rewardsManager = null!;
    RateTheAppManager? _rateTheAppManager;
    BattlePassAchievementManager _battlePassManager = null!;
    AchievementsSystem? _achievementsSystem;
    EconomySystem? _economySystem;
    InventorySystem? _inventorySystem;

    public BattlePassPage Page => _page;

    /// <summary>Whether the last refresh found the premium pass owned.</summary>
    public bool IsPremiumOwned => _battlePassPurchased;

    bool IsTutorialDone => _gameManager.CurrentFTUEStep == FTUEStep.Done;

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _uiManager = Manager.Require<UIManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _rewardsManager = Manager.Require<RewardsManager>();
        _rateTheAppManager = Manager.Get<RateTheAppManager>();
        BattlePassStepRewardView.OnClaim += ClaimAchievement;
        BattlePassMissionView.OnClaim += ClaimMissionAchievement;
        BattlePassStepRewardView.OnPurchase += OpenPurchaseBattlePass;
        BPHeaderView.OnRequestOpenStore += OpenPurchaseBattlePass;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        BattlePassStepRewardView.OnClaim -= ClaimAchievement;
        BattlePassMissionView.OnClaim -= ClaimMissionAchievement;
        BattlePassStepRewardView.OnPurchase -= OpenPurchaseBattlePass;
        BPHeaderView.OnRequestOpenStore -= OpenPurchaseBattlePass;
        StopObserving();
    }

    public override void Open()
    {
        base.Open();
        if (_isOpen)
            return;
        _isOpen = true;

        _battlePassManager = Manager.GetInstance<BattlePassAchievementManager>();
        if (!_battlePassManager.HasValidData)
        {
            CloseAsync().Forget();
            return;
        }
        (_achievementsSystem, _economySystem, _inventorySystem) = (
            _nakamaManager.AchievementsSystem,
            _nakamaManager.EconomySystem,
            _nakamaManager.InventorySystem
        );
        _content.SetActive(false);
        UpdateAchievements().Forget();
        // An observer is told of the state as it is added, so the pages are filled once.
        _achievementObserver = _achievementsSystem?.AddObserver(() => RefreshAchievements(_achievementsSystem));
        if (_achievementObserver is null)
            ParseAchievements().Forget();
        SetPageVisibility();
        _content.SetActive(true);

        if (Manager.Get<ContextualFTUEManager>() is { } tips)
            tips.TryShowGameEventAsync(ContextualFTUEId.GameEventDereRade).Forget();
        _missionBtn.Interactable = (int)_gameManager.CurrentFTUEStep > (int)FTUEStep.BPClaimPack;
        _missionTabLock?.SetActive(!_missionBtn.Interactable);
        GuideTutorial();
        _gameManager.SendOfferAnalyticEvent("ZuzaRire", "Zuza_Rire", "battle_pass", "", "offerReceived");
        ShowHeader();
        OfferRating();
    }

    public override void Close()
    {
        base.Close();
        _isOpen = false;
        _purchasePanel?.ClosePopup();
        seasonStyleSystem?.ReleaseAssets();
        seasonStyleSystem = null;
        _headerHandle?.Release();
        _headerHandle = null;
        _header = null;
        StopObserving();
        StopCountdowns();
    }

    public void RefreshAchievements(AchievementsSystem achievementsSystem) => ParseAchievements().Forget();

    public void OpenRewardTabBtnPress()
    {
        _onRewardTabBtnPressedOpen?.Raise();
        ChangePage(BattlePassPage.Rewards);
    }

    public void OpenMissionTabBtnPress()
    {
        _onMissionTabBtnPressedOpen?.Raise();
        ChangePage(BattlePassPage.Missions);
        if (Manager.Get<ContextualFTUEManager>() is { } tips)
            tips.TryShowGameEventAsync(ContextualFTUEId.GameEventEvilMissions).Forget();
    }

    public void ChangePage(BattlePassPage page)
    {
        _page = page;
        SetPageVisibility();
    }

    public void GoToRewardPage() => ChangePage(BattlePassPage.Rewards);

    public void GoToMissionsPage() => ChangePage(BattlePassPage.Missions);

    /// <summary>Back to the main menu; the menu's screen then takes this one's place.</summary>
    public void ClosePopup() => _gameManager.ChangeState(GameStates.MainMenu);

    /// <summary>Only once the tutorial is over, and only while the screen is open.</summary>
    public void OpenPurchaseBattlePass()
    {
        if (!_isOpen || !IsTutorialDone)
            return;
        _uiManager.SetPopupActive(GamePopupType.DereRadePurchasePopup, true);
    }

    /// <summary>The tabs wear the looks of the page that it opens on, so that the copy's sketch paints the chosen one.</summary>
    public override void PrepareAhead() => ShowTabs();

    void SetPageVisibility()
    {
        var missions = _page == BattlePassPage.Missions;
        _missionsPageContainer.SetActive(missions);
        _missionTimerLabel.Object.SetActive(missions);
        _rewardsPageContainer.SetActive(!missions);
        _rewardsTimerLabel.Object.SetActive(!missions);
        ShowTabs();
        ListMissionsIfShown();
    }

    void ShowTabs()
    {
        var missions = _page == BattlePassPage.Missions;
        _missionTab.Apply(_tabStates[missions ? 0 : 1]);
        _rewardsTab.Apply(_tabStates[missions ? 1 : 0]);
    }

    Task UpdateAchievements() =>
        Manager.Get<AchievementManager>()?.UpdateAchievementListAsync(isRepeat: false) ?? Task.CompletedTask;

    /// <summary>
    /// The pass cannot be shown. The game leaves on the next frame: the screen is still being opened now, and the menu
    /// asked for from inside its opening would come up beside it.
    /// </summary>
    async Task CloseAsync()
    {
        if (_gameManager.CurrentFTUEStep.IsBattlePass())
            await _gameManager.CompleteFTUEAsync();
        await MainLoop.NextFrame();
        if (this.IsAlive() && _gameManager.CurrentGameState == GameStates.BattlePass)
            ClosePopup();
    }

    void StopObserving()
    {
        _achievementObserver?.Dispose();
        _achievementObserver = null;
    }
}
