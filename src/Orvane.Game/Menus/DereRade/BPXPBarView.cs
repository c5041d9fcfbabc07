using System.Globalization;
using Orvane.Data;
using Orvane.Engine;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI.DereRade;

/// <summary>The pass's experience bar: the step the player is on, and the experience towards its target.</summary>
public sealed class BPXPBarView : Component
{
    public required Label _barLabel;
    public required Label _iconLabel;
    public required Slider _slider;

    /// <summary>The pass whose summary the bar shows: the missions' id without its "_missions".</summary>
    internal string _bpKey = "dere_rade";

    /// <summary>Where the experience of a claimed mission flies to, while the bar is shown.</summary>
    internal Transform? _trailTarget;

    /// <summary>
    /// Where given, what the player can do next: claim the rewards that wait, "{0}" of them (the one that waits alone
    /// has words of its own), or else earn the experience, "{0}", that the step "{1}" of the season's "{2}" still
    /// lacks; or, with every step reached, that the season is climbed.
    /// </summary>
    internal Label? _nextHint;

    internal LocalizedString? _claimHint;
    internal LocalizedString? _claimOneHint;
    internal LocalizedString? _earnHint;
    internal LocalizedString? _climbedHint;

    /// <summary>Where given, the colour of the hint while rewards wait, so that the way to them stands out.</summary>
    internal Color? _claimHintColor;

    Color _hintColor;

    static string TrailName => Currencies.dere_rade_xp.ToServerID();

    BattlePassAchievementManager? _bpAM;

    protected override void OnCreate()
    {
        _hintColor = _nextHint?.Color ?? default;
        _bpAM = Manager.GetInstance<BattlePassAchievementManager>();
        _bpAM.OnRefreshAchievements += UpdateProgressBar;
    }

    protected override void OnEnable()
    {
        UpdateProgressBar();
        if (_trailTarget is not null)
            Manager.Get<RewardTrailCoordinator>()?.Register(TrailName, _trailTarget);
    }

    protected override void OnDisable()
    {
        if (_trailTarget is not null)
            Manager.Get<RewardTrailCoordinator>()?.Remove(TrailName, _trailTarget);
    }

    protected override void OnDestroy()
    {
        if (_bpAM is not null)
            _bpAM.OnRefreshAchievements -= UpdateProgressBar;
    }

    /// <summary>Without a summary of the pass the bar stays as it is.</summary>
    public void UpdateProgressBar()
    {
        if (_bpAM is null || !_bpAM.TryGet(_bpKey, out var pass))
            return;
        _barLabel.Text = $"{pass.CurrentXP:N0}/{pass.TargetXP:N0}";
        _iconLabel.Text = (pass.CurrentStepIndex + 1).ToString(CultureInfo.InvariantCulture);
        // A step without a target would make the share undefined; such a bar stands empty.
        _slider.Value = pass.TargetXP > 0 ? (float)pass.CurrentXP / pass.TargetXP : 0;
        if (_nextHint is null)
            return;
        _nextHint.Text = NextHint(pass);
        _nextHint.Color = pass.NumberOfUnclaimedRewards > 0 && _claimHintColor is { } waiting ? waiting : _hintColor;
    }

    string NextHint(BPConfigData pass) =>
        (
            pass.NumberOfUnclaimedRewards switch
            {
                1 when _claimOneHint is not null => _claimOneHint.Get(),
                > 0 => _claimHint?.Get(pass.NumberOfUnclaimedRewards),
                _ when pass.CurrentXP < pass.TargetXP => _earnHint?.Get(
                    $"{pass.TargetXP - pass.CurrentXP:N0}",
                    pass.CurrentStepIndex + 1,
                    _bpAM?.BattlePassFree?.SubAchievements.Count ?? pass.CurrentStepIndex + 1
                ),
                _ => _climbedHint?.Get(),
            }
        ) ?? "";
}
