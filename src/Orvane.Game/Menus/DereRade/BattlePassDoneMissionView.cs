using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

/// <summary>
/// A mission of the day already claimed, on one quiet line under the ones still open: its title and the experience it
/// paid, so that the day's missions all stay in view once some have been paid.
/// </summary>
public sealed class BattlePassDoneMissionView : LocalizeMissionTitle, IPopulate<MissionData>
{
    public required Label _rewardLabel;

    public void Populate(MissionData data)
    {
        InitializeLocalization();
        UpdateDescriptionText(data).Forget();
        _rewardLabel.Text = data.Reward;
    }
}
