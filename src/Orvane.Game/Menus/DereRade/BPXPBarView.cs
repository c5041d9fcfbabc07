using System.Globalization;
using Orvane.Data;
using Orvane.Engine;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI.DereRade;

/// <summary>
/// The pass's experience bar: the step the player is on, and the experience towards its target. Experience gained
/// while the bar is in view fills it and counts up its figure; a step reached on the way fills the bar to its end
/// first, and the next step's fill starts from empty.
/// </summary>
public sealed class BPXPBarView : Component
{
    public const float GlideSeconds = 0.7f;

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

    /// <summary>
    /// Where given, the earning hint that also says what the step gives, "{3}": a count and its name, or a name. A step
    /// whose reward has no name keeps to the plain hint.
    /// </summary>
    internal LocalizedString? _earnRewardHint;
    internal LocalizedString? _climbedHint;

    /// <summary>Where given, the colour of the hint while rewards wait, so that the way to them stands out.</summary>
    internal Color? _claimHintColor;

    /// <summary>Where given, played as experience starts to fill the bar, and as the fill reaches a step.</summary>
    internal Action? _onFillStarted;

    internal Action? _onStepReached;

    /// <summary>
    /// Where given, a chip that says what a fill brings, "+" and the experience gained over every step it crosses, shown
    /// as the fill starts and for <see cref="GainShownSeconds"/> after it ends.
    /// </summary>
    internal SceneObject? _gainChip;

    internal Label? _gainText;

    public const float GainShownSeconds = 2;

    Color _hintColor;

    /// <summary>The step, experience and target that the bar shows; none until it has first shown a summary.</summary>
    (int Step, int Xp, int Target)? _shown;

    int _glide;
    (int Step, int Xp, int Target) _glidingTo;
    int _holds;

    static string TrailName => Currencies.dere_rade_xp.ToServerID();

    BattlePassAchievementManager? _bpAM;

    protected override void OnCreate()
    {
        _hintColor = _nextHint?.Color ?? default;
        _bpAM = Manager.GetInstance<BattlePassAchievementManager>();
        _bpAM.OnRefreshAchievements += UpdateProgressBar;
    }

    /// <summary>
    /// Where the bar last stood in view in this launch, so that it fills from there with what the runs since have
    /// earned; before it has been seen, it fills from where the pass stood before the last run.
    /// </summary>
    static (int Step, int Xp, int Target)? _lastSeen;

    static BPXPBarView() => StaticState.OnReset(() => _lastSeen = null);

    protected override void OnEnable()
    {
        if (_trailTarget is not null)
            Manager.Get<RewardTrailCoordinator>()?.Register(TrailName, _trailTarget);
        // Coming into view, the bar fills with what has been earned since it was last seen. A fill under way when
        // the screen hides it for a moment goes on.
        if (IsGliding)
        {
            UpdateProgressBar();
            return;
        }
        _shown = _lastSeen;
        if (_shown is null && _bpAM is not null && _bpAM.TryGetStored(_bpKey, out var before))
            _shown = (before.CurrentStepIndex, before.CurrentXP, before.TargetXP);
        if (_shown is { } from)
            DrawFigures(from.Step, from.Xp, from.Target);
        UpdateProgressBar();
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
        if (_holds > 0 || _bpAM is null || !_bpAM.TryGet(_bpKey, out var pass))
            return;
        var to = (pass.CurrentStepIndex, pass.CurrentXP, pass.TargetXP);
        // What to do next reads at once, while the bar fills towards it.
        DrawHint(pass);
        if (IsGliding && to == _glidingTo)
            return;
        var version = ++_glide;
        if (_shown is { } from && Object.IsActiveInHierarchy && IsGain(from, to))
            GlideAsync(from, to, version).Forget();
        else
            Draw(to);
    }

    /// <summary>
    /// Keeps the bar where it stands through the pass's updates until <see cref="Release"/>: experience on its way
    /// to the bar fills it once it has arrived. Each hold is released once; the bar moves when the last one is.
    /// </summary>
    public void Hold() => _holds++;

    public void Release()
    {
        _holds = Math.Max(0, _holds - 1);
        UpdateProgressBar();
    }

    public bool IsGliding { get; private set; }

    static bool IsGain((int Step, int Xp, int Target) from, (int Step, int Xp, int Target) to) =>
        to.Step > from.Step || (to.Step == from.Step && to.Xp > from.Xp);

    async Task GlideAsync((int Step, int Xp, int Target) from, (int Step, int Xp, int Target) to, int version)
    {
        IsGliding = true;
        _glidingTo = to;
        var gain = ShowGain(Gained(from, to));
        _onFillStarted?.Invoke();
        if (to.Step > from.Step)
        {
            if (!await FillAsync(from.Step, from.Xp, from.Target, from.Target, version))
            {
                GaveWay(gain);
                return;
            }
            _onStepReached?.Invoke();
            from = (to.Step, 0, to.Target);
        }
        if (!await FillAsync(from.Step, from.Xp, to.Xp, to.Target, version))
        {
            GaveWay(gain);
            return;
        }
        Draw(to);
        // The pass is read again often, which draws the bar anew without a gain: only a newer gain takes the chip over.
        for (var shown = 0f; shown < GainShownSeconds; shown += GameTime.UnscaledDelta)
        {
            await MainLoop.NextFrame(Destroyed);
            if (gain != _gainShown || !Object.IsAlive())
                return;
        }
        HideGain(gain);
    }

    /// <summary>Counts the gains shown, so that the chip is hidden only by the fill of the one that it says.</summary>
    int _gainShown;

    /// <returns>Which gain the chip now says.</returns>
    int ShowGain(int gained)
    {
        if (_gainChip is null || gained <= 0)
            return _gainShown;
        _gainText?.Text = $"+{gained:N0}";
        // Shown again, so that a second gain springs in as the first did.
        _gainChip.SetActive(false);
        _gainChip.SetActive(true);
        return ++_gainShown;
    }

    /// <summary>A bar drawn at once, rather than filled again, no longer shows the gain arriving.</summary>
    void GaveWay(int gain)
    {
        if (Object.IsAlive() && !IsGliding)
            HideGain(gain);
    }

    void HideGain(int gain)
    {
        if (gain == _gainShown)
            _gainChip?.SetActive(false);
    }

    /// <summary>
    /// The experience between two places on the track: what the first step still lacked, every step passed whole, and
    /// what the last one has so far.
    /// </summary>
    int Gained((int Step, int Xp, int Target) from, (int Step, int Xp, int Target) to)
    {
        if (to.Step == from.Step)
            return to.Xp - from.Xp;
        var passed = 0L;
        if (_bpAM?.BattlePassFree?.SubAchievements.Values is { } steps)
            foreach (var (index, step) in steps.Index())
                if (index > from.Step && index < to.Step)
                    passed += step.MaxCount;
        return (int)(from.Target - from.Xp + passed + to.Xp);
    }

    /// <summary>Whether the fill ran to its end, rather than giving way to a newer one or to the bar's end.</summary>
    async Task<bool> FillAsync(int step, int fromXp, int toXp, int target, int version)
    {
        for (var elapsed = 0f; elapsed < GlideSeconds; )
        {
            elapsed += GameTime.UnscaledDelta;
            var share = Ease.OutQuad(Maths.Clamp01(elapsed / GlideSeconds));
            DrawFigures(step, (int)Math.Round(double.Lerp(fromXp, toXp, share)), target);
            await MainLoop.NextFrame(Destroyed);
            if (version != _glide || !Object.IsAlive())
                return false;
        }
        return true;
    }

    void Draw((int Step, int Xp, int Target) shown)
    {
        IsGliding = false;
        DrawFigures(shown.Step, shown.Xp, shown.Target);
        _shown = shown;
        _lastSeen = shown;
    }

    void DrawHint(BPConfigData pass)
    {
        if (_nextHint is null)
            return;
        _nextHint.Text = NextHint(pass);
        _nextHint.Color = pass.NumberOfUnclaimedRewards > 0 && _claimHintColor is { } waiting ? waiting : _hintColor;
    }

    /// <summary>Writes the step and the experience over the target without allocating, as it runs every frame of a fill.</summary>
    void DrawFigures(int step, int xp, int target)
    {
        Span<char> figure = stackalloc char[48];
        xp.TryFormat(figure, out var written, "N0", CultureInfo.CurrentCulture);
        figure[written++] = '/';
        target.TryFormat(figure[written..], out var more, "N0", CultureInfo.CurrentCulture);
        _barLabel.SetText(figure[..(written + more)]);
        (step + 1).TryFormat(figure, out written, provider: CultureInfo.InvariantCulture);
        _iconLabel.SetText(figure[..written]);
        // A step without a target would make the share undefined; such a bar stands empty.
        _slider.Value = target > 0 ? (float)xp / target : 0;
    }

    string NextHint(BPConfigData pass) =>
        (
            pass.NumberOfUnclaimedRewards switch
            {
                1 when _claimOneHint is not null => _claimOneHint.Get(),
                > 0 => _claimHint?.Get(pass.NumberOfUnclaimedRewards),
                _ when pass.CurrentXP < pass.TargetXP => EarnHint(pass),
                _ => _climbedHint?.Get(),
            }
        ) ?? "";

    string? EarnHint(BPConfigData pass)
    {
        var toGo = $"{pass.TargetXP - pass.CurrentXP:N0}";
        var steps = _bpAM?.BattlePassFree?.SubAchievements.Count ?? pass.CurrentStepIndex + 1;
        var reward = StepReward(pass.CurrentStepIndex);
        return _earnRewardHint is not null && reward.Length > 0
            ? _earnRewardHint.Get(toGo, pass.CurrentStepIndex + 1, steps, reward)
            : _earnHint?.Get(toGo, pass.CurrentStepIndex + 1, steps);
    }

    /// <summary>What the free step at the index gives, as the track names it: a count and its name, or a name alone.</summary>
    string StepReward(int index)
    {
        if (
            Manager.Get<RewardsManager>() is not { } rewards
            || _bpAM?.BattlePassFree?.SubAchievements.Values.ElementAtOrDefault(index) is not { } step
            || step.AvailableRewards?.Guaranteed is not { } given
        )
            return "";
        if (given.Currencies.FirstOrDefault() is ({ } currency, var amount))
        {
            var name = rewards.GetRewardName(currency);
            return name.Length > 0 ? $"{amount.Count.Min:N0} {name}" : "";
        }
        var item = given.Items.Keys.FirstOrDefault() ?? given.ItemSets.FirstOrDefault()?.Set.FirstOrDefault();
        return item is null ? "" : rewards.GetRewardName(item);
    }
}
