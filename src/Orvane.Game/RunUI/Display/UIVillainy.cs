/*
 * Shows villainy as a whole number, set at once on enabling and counted over a second when
 * NakamaManager reports a new value. Only Show writes _currentVillainy, so a count starts from the
 * last settled value, not from a number in passing. OnEnable reads the manager that OnCreate has
 * found, so it depends on OnCreate having run.
 */
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Shows the player's villainy, and counts to each new value.</summary>
public sealed class UIVillainy : Component
{
    const float CountSeconds = 1;

    public required Label _villainyText;

    NakamaManager _nakamaManager = null!;

    /// <summary>What is shown once the count has ended.</summary>
    int _currentVillainy;

    public void UpdateVillainyText(int currencyValue) =>
        AnimateVillainyTextAsync(_currentVillainy, currencyValue, CountSeconds).Forget();

    public async Task AnimateVillainyTextAsync(int current, int target, float duration)
    {
        if (duration <= 0 || current == target)
            return;
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += GameTime.Delta;
            // From 100 to 200 over 1 second, 0.25 seconds elapsed gives 125.
            _villainyText.SetNumber((int)MathF.Round(Maths.Lerp(current, target, elapsed / duration)));
            await MainLoop.NextFrame(Destroyed);
        }
        // Frame times rarely add up to the duration exactly, so the target itself is set and kept
        // for the next count.
        Show(target);
    }

    public void AddToCurrencyText(int currencyValueAdd) => Show(_currentVillainy + currencyValueAdd);

    protected override void OnCreate()
    {
        _nakamaManager = Manager.Require<NakamaManager>();
        _nakamaManager.OnVillainyUpdated += UpdateVillainyText;
    }

    protected override void OnEnable() => Show((int)_nakamaManager.Villainy);

    protected override void OnDestroy() => _nakamaManager.OnVillainyUpdated -= UpdateVillainyText;

    void Show(int villainy) => _villainyText.SetNumber(_currentVillainy = villainy);
}
