using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Shows one currency, counts up to each new balance, and is where that currency's rewards fly to.</summary>
public sealed class UICurrency : Component
{
    const float UPDATE_ANIM_DURATION = 1;

    public required Currencies _currencyToDisplay;
    public required Label _currencyText;
    public required Image _currencyImage;
    public required CurrencyMapData _currencyMapData;

    /// <summary>Plays as a reward's icons reach the counter, so that what was won is seen arriving here.</summary>
    internal Action? _onRewardLanded;

    NakamaManager _nakamaManager = null!;
    int _currentCurrency;
    string _trailName = "";

    /// <summary>Numbers the count-ups. Only the latest writes the label, so that it ends on the latest balance.</summary>
    int _countUp;

    /// <summary>Rewards' icons in flight here, whose landing the wallet's updates wait for.</summary>
    int _landingsAwaited;

    /// <summary>How lately a count-up must have begun to be taken for that of the reward whose icons set out.</summary>
    const float CountJustBegun = 0.5f;

    /// <summary>Where the latest count-up began, and when.</summary>
    int _countFrom;
    float _countStartedAt = float.NegativeInfinity;

    /// <summary>While held, the counter leaves the wallet's updates to whoever holds it.</summary>
    bool _isHeld;

    public void UpdateCurrencyText(Currencies type, int value)
    {
        if (type == _currencyToDisplay && !_isHeld && _landingsAwaited == 0)
            AnimateCoinsTextAsync(_currentCurrency, value, UPDATE_ANIM_DURATION).Forget();
    }

    public async Task AnimateCoinsTextAsync(int current, int target, float duration)
    {
        if (duration <= 0)
            return;
        var countUp = ++_countUp;
        if (current == target)
            return;
        (_countFrom, _countStartedAt) = (current, GameTime.UnscaledNow);

        for (var elapsed = 0f; elapsed < duration; )
        {
            // Counts on while a tip holds the game still, so that it always ends on the balance.
            elapsed += GameTime.UnscaledDelta;
            Show((int)Math.Round(double.Lerp(current, target, Maths.Clamp01(elapsed / duration))));
            await MainLoop.NextFrame(Destroyed);
            if (countUp != _countUp)
                return;
        }
    }

    /// <summary>A reward's icons have set out for this counter: it keeps its figure until they land.</summary>
    public void RewardOnItsWay()
    {
        // A claim's answer brings the balance a moment before its icons set out: that count waits for them too.
        if (_landingsAwaited++ == 0 && !_isHeld && GameTime.UnscaledNow - _countStartedAt < CountJustBegun)
            ShowAmount(_countFrom);
    }

    /// <summary>The icons have landed: the counter bumps, and once none is still in flight counts to the balance.</summary>
    public void RewardLanded()
    {
        _landingsAwaited = Math.Max(0, _landingsAwaited - 1);
        _onRewardLanded?.Invoke();
        if (_landingsAwaited == 0 && !_isHeld)
            AnimateCoinsTextAsync(
                    _currentCurrency,
                    _nakamaManager.GetCurrency(_currencyToDisplay),
                    UPDATE_ANIM_DURATION
                )
                .Forget();
    }

    /// <summary>The amount that the counter shows at this moment.</summary>
    public int Shown => _currentCurrency;

    /// <summary>The icon and the amount follow when the counter is next enabled.</summary>
    public void SetCurrencyToDisplay(Currencies type) => _currencyToDisplay = type;

    /// <summary>Shows an amount at once and ends any count-up, as a reward on its way here holds back its part.</summary>
    public void ShowAmount(int amount)
    {
        _countUp++;
        Show(amount);
    }

    /// <summary>
    /// Shows an amount and keeps it through the wallet's updates until <see cref="Release"/>: a page that counts a
    /// reward in itself holds back the part of the balance that it has not counted yet.
    /// </summary>
    public void Hold(int amount)
    {
        _isHeld = true;
        ShowAmount(amount);
    }

    public void Release() => _isHeld = false;

    /// <summary>Shows more at once, without asking the server.</summary>
    public void AddToCurrencyText(int amount) => Show(_currentCurrency + amount);

    protected override void OnCreate()
    {
        _nakamaManager = Manager.Require<NakamaManager>();
        _nakamaManager.OnCurrencyUpdated += UpdateCurrencyText;
        Localization.SelectedChanged += ShowInLanguage;
    }

    protected override void OnEnable()
    {
        _trailName = _currencyToDisplay.ToServerID();
        _currencyImage.Sprite = _currencyMapData.TryGetSprite(_currencyToDisplay, out var picture) ? picture : null;
        if (!_isHeld)
            ShowAmount(_nakamaManager.GetCurrency(_currencyToDisplay));
        Manager.Get<RewardTrailCoordinator>()?.Register(_trailName, Transform);
    }

    protected override void OnDisable() => Manager.Get<RewardTrailCoordinator>()?.Remove(_trailName, Transform);

    protected override void OnDestroy()
    {
        _nakamaManager.OnCurrencyUpdated -= UpdateCurrencyText;
        Localization.SelectedChanged -= ShowInLanguage;
    }

    /// <summary>A new language groups the figures its own way at once: "4,233" in English is "4.233" in Spanish.</summary>
    void ShowInLanguage(Locale _) => Show(_currentCurrency);

    void Show(int amount) => _currencyText.SetNumber(_currentCurrency = amount, "N0");
}
