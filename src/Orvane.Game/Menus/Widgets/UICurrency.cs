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

    /// <summary>While held, the counter leaves the wallet's updates to whoever holds it.</summary>
    bool _isHeld;

    public void UpdateCurrencyText(Currencies type, int value)
    {
        if (type == _currencyToDisplay && !_isHeld)
            AnimateCoinsTextAsync(_currentCurrency, value, UPDATE_ANIM_DURATION).Forget();
    }

    public async Task AnimateCoinsTextAsync(int current, int target, float duration)
    {
        if (duration <= 0)
            return;
        var countUp = ++_countUp;
        if (current == target)
            return;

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

    /// <summary>A reward's icons have reached the counter: it bumps and rings, whatever its figure is doing.</summary>
    public void RewardLanded() => _onRewardLanded?.Invoke();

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
