using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The popup of the current bundle, whose own popup object is made from the bundle's presentation.</summary>
public sealed class LimitedBundleParentPrefab : GameScreen
{
    public required SceneObject parent;

    LimitedBundlesManager _limitedBundlesManager = null!;
    internal SceneObject? _currentBundle;

    public override void Open()
    {
        base.Open();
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
                return;
            }
        }
        // Through the interface manager, so that the popup can open again later.
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.LimitedBundle, false);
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
