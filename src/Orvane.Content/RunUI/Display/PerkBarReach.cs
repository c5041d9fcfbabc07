using Orvane.Engine.UI;

namespace Orvane.Content.RunUI;

/// <summary>
/// How far up from the foot of the screen the perk bar reaches, for the meters, which stand just above it however many
/// rows of perks it has grown to. The bar and the meters lie on different canvases of the same size.
/// </summary>
sealed class PerkBarReach
{
    public static PerkBarReach Shared => World.Once(static () => new PerkBarReach());

    public float Top { get; set; }
}

/// <summary>Tells <see cref="PerkBarReach"/> where the top of the bar stands.</summary>
sealed class ReportsPerkBarReach(float foot) : Component
{
    protected override void OnLateFrame() => PerkBarReach.Shared.Top = foot + Object.Rect().Rect.Height;
}

/// <summary>Keeps a meter in its row above the perk bar, so that no row of perks ever hides it.</summary>
sealed class StandsAbovePerkBar(float x, float lift) : Component
{
    protected override void OnLateFrame() =>
        Object.Rect().AnchoredPosition = new Vector2(x, PerkBarReach.Shared.Top + lift);
}
