using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

/// <summary>
/// One reward of one step: its picture and amount in its track's colours, where it stands, and its claim or purchase
/// button. It talks to the pass screen only through the two static events, so any number of them can exist.
/// </summary>
public sealed class BattlePassStepRewardView : Component, IClaimable, IPopulate<StepData>
{
    public const string VORGCOINS_REWARD_ID = "vaduvazid";

    /// <summary>A second press within this time of the first is ignored.</summary>
    const float ClaimGuardSeconds = 0.5f;

    static BattlePassStepRewardView() => StaticState.OnReset(static () => (OnClaim, OnPurchase) = (null, null));

    /// <summary>Raised by a press on a reward's claim button.</summary>
    public static event Action<IClaimable>? OnClaim;

    /// <summary>Raised by a press on a locked premium reward.</summary>
    public static event Action? OnPurchase;

    public required LocalizedString _claimedLocalizedText;
    public required LocalizedString _claimLocalizedText;
    public required LocalizedString _unlockLocalizedText;
    public required RewardIcon _rewardIcon;
    public required Label _rewardLabel;
    public required Image _rewardBackground;
    public required Image _background;
    public required Label _stateLabel;
    public required SceneObject _lock;
    public required List<Image> _glows;
    public required Button _claimButton;
    public required Button _purchaseButton;

    /// <summary>Called with the row's place among its siblings each time the row appears, to stagger the rows.</summary>
    internal Action<int>? _onEnabled;

    /// <summary>The claim's feedback on the row, played once the claim has gone through.</summary>
    internal Action? _onClaimForwardEvent;
    internal GameEvent? _claimRewardEvent;
    internal GameEvent? _claimVorgcoinsEvent;

    /// <summary>Where given, the name of a reward that comes without an amount, such as a pack or a skin.</summary>
    internal Label? _rewardNameText;

    /// <summary>Where given, says on a look's picture what sort of look it is.</summary>
    internal LookKindSticker? _lookKind;

    /// <summary>Shown only once the reward is claimed.</summary>
    internal SceneObject? _claimedLook;

    /// <summary>Shown only while the reward waits to be claimed, under the state's word, so that it reads as a button.</summary>
    internal SceneObject? _claimLook;

    /// <summary>Where given, the band that holds the state's word, shown with it so that words without one stand centred.</summary>
    internal SceneObject? _stateBand;

    /// <summary>
    /// Where given, the colour of the state's word on a reward that needs the premium pass: quieter than the words of
    /// a reward that is the player's, so that what can only be bought never reads as what can be taken.
    /// </summary>
    internal Color? _lockedStateColor;

    Color? _stateColor;
    EntryState _state;
    bool _claiming;
    string _rewardId = "";

    public string ID { get; private set; } = "";
    public EntryState State => _state;
    public Button CollectButton => _claimButton;

    public void Populate(StepData data)
    {
        _claiming = false;
        if (data.Decoration.RewardDecoration is { } layers)
            _rewardIcon.Populate(layers);
        _rewardLabel.Text = data.RewardAmount;
        if (_rewardNameText is { } name)
        {
            // The amount and the name share one place: only the one that has something to say takes it.
            name.Text =
                data.RewardAmount.Length == 0 ? Manager.Get<RewardsManager>()?.GetRewardName(data.RewardId) ?? "" : "";
            name.Object.SetActive(name.Text.Length > 0);
            _rewardLabel.Object.SetActive(data.RewardAmount.Length > 0 || name.Text.Length == 0);
        }
        _lookKind?.Show(data.RewardId);
        _claimButton.Interactable = data.State == EntryState.Completed;
        (ID, _rewardId, _state) = (data.ID, data.RewardId, data.State);

        var color = data.Decoration.Color;
        _rewardBackground.Color = color;
        // The track's colour at a third of its value, which for a colour is its red, green and blue over three.
        _background.Color = new Color(color.R / 3, color.G / 3, color.B / 3);

        var (locked, labelled, forSale, text) = _state switch
        {
            EntryState.InCompleted => (true, false, false, null),
            EntryState.Completed => (false, true, false, _claimLocalizedText),
            EntryState.Claimed => (false, true, false, _claimedLocalizedText),
            EntryState.Locked => (true, true, true, _unlockLocalizedText),
            _ => throw new ArgumentOutOfRangeException(nameof(data), _state, "A step's reward in no known state"),
        };
        _lock.SetActive(locked);
        _stateLabel.Object.SetActive(labelled);
        if (_lockedStateColor is { } quiet)
        {
            _stateColor ??= _stateLabel.Color;
            _stateLabel.Color = forSale ? quiet : _stateColor.Value;
        }
        _stateBand?.SetActive(labelled);
        _purchaseButton.Object.SetActive(forSale);
        _claimedLook?.SetActive(_state == EntryState.Claimed);
        _claimLook?.SetActive(_state == EntryState.Completed);
        if (text is not null)
            UpdateStateLabelText(text).Forget();
        SetupGlow(_state == EntryState.Completed, color);
    }

    /// <summary>The row has appeared at this place among its siblings.</summary>
    public void EnabledAt(int index) => _onEnabled?.Invoke(index);

    /// <summary>
    /// Asks the pass screen to claim this reward. Offline it goes back to the menu instead, and a reward that is not
    /// waiting to be claimed, or was pressed a moment ago, ignores the press.
    /// </summary>
    public void Claim()
    {
        if (Manager.Get<GameManager>() is { IsNakamaServerAvailable: false } game)
        {
            game.ChangeState(GameStates.MainMenu);
            return;
        }
        if (_claiming || _state != EntryState.Completed)
            return;
        _claiming = true;
        this.Invoke(ClearClaimFlag, ClaimGuardSeconds);
        OnClaim?.Invoke(this);
        RaiseClaimRewardEvent();
    }

    public void Purchase() => OnPurchase?.Invoke();

    public void TriggerClaimAnimation() => _onClaimForwardEvent?.Invoke();

    public void ClearClaimFlag() => _claiming = false;

    /// <summary>An empty text leaves the label as it was.</summary>
    public Task UpdateStateLabelText(LocalizedString localizedString)
    {
        if (!localizedString.IsEmpty)
            _stateLabel.Text = localizedString.Get();
        return Task.CompletedTask;
    }

    /// <summary>Each glow takes the track's colour and keeps its own strength, so that a soft glow stays soft.</summary>
    public void SetupGlow(bool isActive, Color color)
    {
        foreach (var glow in _glows)
        {
            glow.Object.SetActive(isActive);
            glow.Color = color.WithAlpha(glow.Color.A);
        }
    }

    public void RaiseClaimRewardEvent()
    {
        if (_rewardId == VORGCOINS_REWARD_ID)
            _claimVorgcoinsEvent?.Raise();
        else
            _claimRewardEvent?.Raise();
    }
}
