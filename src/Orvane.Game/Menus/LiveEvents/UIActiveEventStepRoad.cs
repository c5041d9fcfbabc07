using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>One place on the road of an event's steps: a ring that fills with the step, its reward, and a tick once won.</summary>
public sealed class ActiveEventStepNode
{
    public required SceneObject Root;

    /// <summary>Filled as far as the step stands, all the way round once it is full.</summary>
    public required Image Ring;
    public required Image Icon;
    public required SceneObject AmountChip;
    public required Label Amount;

    /// <summary>Shown on a step that is full, paid or about to be.</summary>
    public required SceneObject Tick;

    /// <summary>Behind the step under way, which the bar above counts.</summary>
    public required SceneObject Glow;

    /// <summary>Dims a step already paid, whose reward the player has.</summary>
    public required CanvasGroup Fade;

    /// <summary>Played as the step is won where the player watches.</summary>
    public Action? Won;
}

/// <summary>
/// Every reward step of an active event in a row, in the order in which they fill: those paid dimmed and ticked, the one
/// under way lit with its ring filled as far as it stands, and those ahead with what they pay, so that the player sees
/// the whole road and not the next prize alone. An event with more steps than the road has places shows those around
/// the one under way.
/// </summary>
public sealed class UIActiveEventStepRoad : Component
{
    public required ActiveEventStepNode[] _nodes;
    internal float _paidAlpha = 0.45f;

    RewardsManager _rewardsManager = null!;
    IReadOnlyList<SubAchievement> _shown = [];
    int _first;

    /// <summary>
    /// Shows the event's steps as they stand. Steps that <paramref name="gained"/> points filled, as a run that earned
    /// them did, are shown won with their tick popping.
    /// </summary>
    public void Show(Achievement activeEvent, long gained = 0)
    {
        var steps = ActiveEventSteps.Ordered(activeEvent);
        var current = ActiveEventSteps.Current(activeEvent);
        var currentIndex = current is null ? steps.Count : IndexOf(steps, current);
        _first = Math.Clamp(currentIndex - 1, 0, Math.Max(0, steps.Count - _nodes.Length));
        _shown = steps;
        var filled = ActiveEventSteps.FilledBy(activeEvent, gained);
        for (var place = 0; place < _nodes.Length; place++)
        {
            var index = _first + place;
            var node = _nodes[place];
            node.Root.SetActive(index < steps.Count);
            if (index >= steps.Count)
                continue;
            var step = steps[index];
            Present(node, step, isCurrent: index == currentIndex);
            if (filled.Contains(step.Id))
                node.Won?.Invoke();
        }
    }

    /// <summary>The step under way is won: its tick pops, and the step after it lights as the one to come.</summary>
    public void MarkWon(SubAchievement step)
    {
        var index = IndexOf(_shown, step);
        if (NodeOf(index) is not { } node)
            return;
        node.Ring.FillAmount = 1;
        node.Tick.SetActive(true);
        node.Glow.SetActive(false);
        node.Won?.Invoke();
        NodeOf(index + 1)?.Glow.SetActive(true);
    }

    /// <summary>
    /// Has each step's reward painted ahead at the size at which the road shows it, on a copy built ahead that may not
    /// have come to life yet.
    /// </summary>
    public void SketchPrizes(Achievement activeEvent)
    {
        if (Manager.Get<RewardsManager>() is not { } rewards)
            return;
        foreach (var step in activeEvent.SubAchievements.Values)
            if (rewards.GetRewardSprite(ActiveEventSteps.Prize(step).Id) is { } sprite)
                RasterStock.Sketch(_nodes[0].Icon, sprite);
    }

    /// <summary>The place that shows the step at the given index of the ordered steps, if one does.</summary>
    public ActiveEventStepNode? NodeOf(int index) =>
        index >= _first && index - _first < _nodes.Length && index < _shown.Count ? _nodes[index - _first] : null;

    void Present(ActiveEventStepNode node, SubAchievement step, bool isCurrent)
    {
        var paid = step.ClaimTimeSec > 0;
        var full = paid || step.Count >= step.MaxCount;
        var (rewardId, amount) = ActiveEventSteps.Prize(step);
        node.Icon.Sprite = _rewardsManager.GetRewardSprite(rewardId);
        node.Icon.Object.SetActive(node.Icon.Sprite is not null);
        node.Amount.SetNumber(amount, "N0");
        node.AmountChip.SetActive(amount > 1);
        node.Ring.FillAmount =
            full ? 1
            : step.MaxCount > 0 ? Math.Clamp((float)step.Count / step.MaxCount, 0, 1)
            : 0;
        node.Tick.SetActive(full);
        node.Glow.SetActive(isCurrent);
        node.Fade.Alpha = paid ? _paidAlpha : 1;
    }

    static int IndexOf(IReadOnlyList<SubAchievement> steps, SubAchievement step)
    {
        for (var index = 0; index < steps.Count; index++)
            if (steps[index].Id == step.Id)
                return index;
        return -1;
    }

    protected override void OnCreate() => _rewardsManager = Manager.Require<RewardsManager>();
}
