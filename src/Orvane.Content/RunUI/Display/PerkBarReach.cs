using Orvane.Engine.UI;

namespace Orvane.Content.RunUI;

/// <summary>
/// How far up from the foot of the screen the perk bar reaches, for the meters, which stand just above it however many
/// rows of perks it has grown to, and how far across its lowest row reaches, for the boosters beside it. The bar and
/// the meters lie on different canvases of the same size.
/// </summary>
sealed class PerkBarReach
{
    public static PerkBarReach Shared => World.Once(static () => new PerkBarReach());

    public float Top { get; set; }

    /// <summary>The right edge of the bar's lowest row, in world units; far to the left while the bar is empty.</summary>
    public float LowestRowRight { get; set; } = float.NegativeInfinity;
}

/// <summary>Tells <see cref="PerkBarReach"/> where the top of the bar and the end of its lowest row stand.</summary>
sealed class ReportsPerkBarReach(float foot) : Component
{
    protected override void OnLateFrame()
    {
        var reach = PerkBarReach.Shared;
        reach.Top = foot + Object.Rect().Rect.Height;
        var (lowest, right) = (float.PositiveInfinity, float.NegativeInfinity);
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.IsActive || child.Get<RectTransform>() is not { } rect)
                continue;
            var at = rect.WorldRect;
            if (at.Min.Y < lowest - 1)
                (lowest, right) = (at.Min.Y, at.Max.X);
            else if (at.Min.Y <= lowest + 1)
                right = MathF.Max(right, at.Max.X);
        }
        reach.LowestRowRight = right;
    }
}

/// <summary>Keeps a meter in its row above the perk bar, so that no row of perks ever hides it.</summary>
sealed class StandsAbovePerkBar(float x, float lift) : Component
{
    protected override void OnLateFrame() =>
        Object.Rect().AnchoredPosition = new Vector2(x, PerkBarReach.Shared.Top + lift);
}

/// <summary>
/// Keeps the boosters at the foot of the screen while the perk bar's lowest row stops short of them, and lifts them
/// over the bar once it would reach under them, so that no booster covers a perk or takes its tap.
/// </summary>
sealed class ClearsPerkBar(float foot, float gap) : Component
{
    protected override void OnLateFrame()
    {
        var left = float.PositiveInfinity;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].IsActive && children[i].Get<RectTransform>() is { } rect)
                left = MathF.Min(left, rect.WorldRect.Min.X);
        var reach = PerkBarReach.Shared;
        var own = Object.Rect();
        var height = reach.LowestRowRight > left ? reach.Top + gap : foot;
        own.AnchoredPosition = own.AnchoredPosition with { Y = height };
    }
}
