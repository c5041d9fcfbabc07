using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The popup of the current bundle, whose own popup object is made from the bundle's presentation.</summary>
public sealed class LimitedBundleParentPrefab : GameScreen
{
    public required SceneObject parent;

    LimitedBundlesManager _limitedBundlesManager = null!;
    internal SceneObject? _currentBundle;

    /// <summary>A line beside the offer that says how many coins the player was short of, when that is why it came.</summary>
    internal SceneObject? _shortfall;
    internal Label? _shortfallText;

    /// <summary>"{0} more coins needed".</summary>
    internal LocalizedString? _shortOfCoinsFormat;

    /// <summary>The shortfall has been named; it makes way at the foot while a notice, such as a cancel's, is up.</summary>
    bool _isShortfallNamed;

    public override void Open()
    {
        base.Open();
        _isShortfallNamed = false;
        _shortfall?.SetActive(false);
        GameLog.Debug(GameLogCategory.UI).Log("[limited bundle] pop up parent opens!");
        CreateBundlePopUp();
    }

    /// <summary>Without the bundle's presentation there is nothing to show, and the popup closes again.</summary>
    public void CreateBundlePopUp()
    {
        var bundle = _limitedBundlesManager.CurrentBundle;
        var presentation = bundle is null ? null : _limitedBundlesManager.GetLimitedBundleSO(bundle.Id);
        GameLog.Debug(GameLogCategory.UI).Log($"[Limted bundle] data is null? {presentation is null}");
        if (bundle is not null && presentation?.BundlePrefab is { } template)
        {
            _currentBundle = World.Instantiate(template, parent);
            if (_currentBundle.Get<LimitedBundlePopUp>() is { } popup)
            {
                popup.FillData(bundle, false, null);
                popup.CameUnasked = _limitedBundlesManager.CurrentBundleCameUnasked;
                return;
            }
        }
        // Through the interface manager, so that the popup can open again later.
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.LimitedBundle, false);
    }

    /// <summary>Names what the player still lacks of a price, for an offer opened because the coins fell short.</summary>
    public void ShowShortfall(long coins)
    {
        if (_shortfall is null || _shortfallText is null || _shortOfCoinsFormat is null || coins <= 0)
            return;
        _shortfallText.Text = _shortOfCoinsFormat.Get($"{coins:N0}");
        _isShortfallNamed = true;
        _shortfall.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_isShortfallNamed)
            _shortfall?.SetActive(Manager.Get<UINotice>() is not { IsShown: true });
    }

    public override void Close()
    {
        if (_currentBundle.IsAlive())
            _currentBundle.Destroy();
        _currentBundle = null;
        base.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _limitedBundlesManager = Manager.Require<LimitedBundlesManager>();
    }
}
