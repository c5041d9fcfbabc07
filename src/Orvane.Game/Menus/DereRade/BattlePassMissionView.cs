using System.Globalization;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;
using Orvane.UI.DereRade.Data;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI.DereRade;

/// <summary>A mission on the pass's missions page: its title, its progress, its reward and, once done, its claim.</summary>
public sealed class BattlePassMissionView : LocalizeMissionTitle, IClaimable, IPopulate<MissionData>
{
    const float ClaimCooldown = 0.5f;

    static BattlePassMissionView() => StaticState.OnReset(static () => OnClaim = null);

    /// <summary>Raised by a press on a completed mission's collect button.</summary>
    public static event Action<IClaimable>? OnClaim;

    public required Image _iconImage;
    public required Image _iconBackground;
    public required Slider _slider;
    public required Label _rewardLabel;
    public required Button _collectButton;
    internal List<Image> _glows = [];

    /// <summary>Where the bar's progress is written as a count, such as 400/500.</summary>
    internal Label? _progressLabel = null;

    /// <summary>Told the row's place among its siblings when it appears, for a staggered entrance.</summary>
    internal Action<int>? _onEnabled = null;

    /// <summary>The row's claim feedback.</summary>
    internal Action? _onClaimed = null;

    /// <summary>Where given, the room that the collect button takes, given back to the progress while there is no claim.</summary>
    internal SceneObject? _claimPlace = null;

    EntryState _state;
    bool _claiming;

    public string ID { get; private set; } = "";
    public EntryState State => _state;
    public Button CollectButton => _collectButton;

    public void Populate(MissionData config)
    {
        InitializeLocalization();
        var previous = _slider.Value;
        _claiming = false;
        UpdateDescriptionText(config).Forget();
        _slider.MaxValue = config.MaxCount;
        _slider.SetSilently(config.Count);
        _progressLabel?.Text = string.Create(
            CultureInfo.CurrentCulture,
            $"{Math.Min(config.Count, config.MaxCount):N0}/{config.MaxCount:N0}"
        );
        (_iconImage.Sprite, _iconBackground.Color) = config.Decoration;
        _rewardLabel.Text = config.Reward;
        ID = config.Achievement.Id;
        _state = config.State;
        // A run claims the missions it completes, so the button stands only for one whose claim is still owed.
        _collectButton.Object.SetActive(_state == EntryState.Completed);
        _claimPlace?.SetActive(_state == EntryState.Completed);

        switch (_state)
        {
            case EntryState.Claimed:
                _collectButton.Interactable = false;
                break;
            case EntryState.InCompleted:
                _collectButton.Interactable = false;
                SetGlows(false, config.Decoration.Color);
                break;
            case EntryState.Completed:
                _collectButton.Interactable = true;
                SetGlows(true, config.Decoration.Color);
                ReportCompleted(config, previous);
                break;
        }
    }

    /// <summary>Each filling of a completed row reports it, until it is claimed.</summary>
    void ReportCompleted(MissionData config, float previous)
    {
        if (Manager.Get<SatoriManager>() is not { } analytics)
            return;
        var metadata = new Dictionary<string, string>
        {
            [Keys.FeatureID] = analytics.Optional("dereRade"),
            [Keys.FeatureSource] = analytics.Optional("milestoneMissionCompleted"),
            ["dereRadeMissionId"] = ID,
            ["dereRadeXpGiven"] = (_slider.Value - previous).ToString(CultureInfo.InvariantCulture),
            ["dereRadeXpBefore"] = previous.ToString(CultureInfo.InvariantCulture),
            ["dereRadeXpAfter"] = config.Count.ToString(CultureInfo.InvariantCulture),
            ["dereRadeRewardValue"] = config.Reward,
        };
        analytics
            .SendSatoriEvent(
                "eventProgressionCompleted",
                config.MaxCount.ToString(CultureInfo.InvariantCulture),
                "events",
                metadata
            )
            .Forget();
    }

    public void SetGlows(bool isActive, Color color)
    {
        foreach (var glow in _glows)
        {
            glow.Object.SetActive(isActive);
            glow.Color = color;
        }
    }

    /// <summary>Offline the press leads back to the menu. A second press within half a second is dropped.</summary>
    public void Claim()
    {
        if (Manager.Require<GameManager>().IsNakamaServerAvailable == false)
        {
            Manager.Require<GameManager>().ChangeState(GameStates.MainMenu);
            return;
        }
        if (_claiming || _state != EntryState.Completed)
            return;
        _claiming = true;
        this.Invoke(ClearClaimFlag, ClaimCooldown);
        _onClaimed?.Invoke();
        OnClaim?.Invoke(this);
    }

    public void TriggerClaimAnimation() => _onClaimed?.Invoke();

    /// <summary>The end of the claim animation asks nothing more of the row.</summary>
    public void ClaimAnimationCompleted() { }

    public void ClearClaimFlag() => _claiming = false;

    protected override void OnEnable() => _onEnabled?.Invoke(Object.SiblingIndex);
}
