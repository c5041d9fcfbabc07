using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>A bundle's button on the menu, with the time it has left. It goes when the time is up.</summary>
public sealed class LimitedBundleButton : Component
{
    const float TickSeconds = 1;

    public required Label _timeleftText;
    public required Button _button;
    public required Image _iconImage;

    /// <summary>The offer's title, so that the button says what it opens, in whatever language is chosen.</summary>
    internal LocalizedTMPText? _nameText;
    internal LimitedBundle? _limitedBundle;

    /// <summary>
    /// Says on the button, in place of the offer's name, that its payment is on its way: the button opens nothing while
    /// a purchase is under way.
    /// </summary>
    internal PendingPaymentLook? _pendingLook;

    LimitedBundlesManager _limitedBundlesManager = null!;
    IAPManager _iapManager = null!;
    Routine? _ticking;
    long _endTime;
    bool _counts;

    public void FillData(LimitedBundle bundle)
    {
        _limitedBundle = bundle;
        if (_limitedBundlesManager.GetLimitedBundleSO(bundle.Id) is not { } presentation)
            return;
        _iconImage.Sprite = presentation.GoodsIcon;
        _nameText?.UpdateLocalizedString(presentation.Title);
        _pendingLook?.Follow(bundle.IsFree ? null : bundle.IAPItem);
        _endTime = bundle.EndTime;
        _counts = _endTime > 0 && bundle.ShowSettings.ShowEndTimeOnMainMenu;
        _timeleftText.Object.SetActive(_counts);
        StartTicking();
        _button.AddListener(OpenPopUp);
    }

    public void OpenPopUp()
    {
        if (_iapManager.InPurchase || _limitedBundle is null)
            return;
        _limitedBundlesManager.OpenLimitedBundlePopUp(_limitedBundle);
    }

    public void Tick()
    {
        var remaining = _endTime - GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (remaining < 1)
        {
            _ticking?.Stop();
            Object.Destroy();
            return;
        }
        _timeleftText.Text = TimeSpan.FromSeconds(remaining).ToUIString(75, true);
    }

    /// <summary>A routine ends while its object is hidden, as the button is until its turn to appear.</summary>
    void StartTicking()
    {
        _ticking?.Stop();
        if (_counts)
            _ticking = StartRoutine(Ticking());
    }

    IEnumerator<Wait> Ticking()
    {
        while (true)
        {
            Tick();
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    protected override void OnCreate()
    {
        _limitedBundlesManager = Manager.Require<LimitedBundlesManager>();
        _iapManager = Manager.Require<IAPManager>();
    }

    protected override void OnEnable() => StartTicking();

    protected override void OnDestroy()
    {
        _ticking?.Stop();
        _button.RemoveAllListeners();
    }
}
