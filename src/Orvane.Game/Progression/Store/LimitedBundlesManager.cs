using Orvane.Data;

namespace Orvane.Managers;

/// <summary>The limited-time bundles that are on offer.</summary>
public sealed class LimitedBundlesManager : Manager
{
    public List<LimitedBundle> Bundles { get; } = [];

    /// <summary>The bundle whose popup was opened last.</summary>
    public LimitedBundle? CurrentBundle { get; private set; }

    public LimitedBundle? GetBundleByCondition(BundleConditions condition, BundleSubConditions subCondition)
    {
        foreach (var bundle in Bundles)
            GameLog
                .Debug(GameLogCategory.General)
                .Log($"[Limited bundles] {bundle.Id} {bundle.Condition} {bundle.SubCondition}");
        return Bundles.Find(bundle => bundle.Condition == condition && bundle.SubCondition == subCondition);
    }

    public void OpenLimitedBundlePopUp(LimitedBundle bundle)
    {
        CurrentBundle = bundle;
        GameLog.Debug(GameLogCategory.General).Log($"[limited bundle] Opening popup! {bundle.Id}");
        Require<UIManager>().SetPopupActive(GamePopupType.LimitedBundle, true);
    }
}
