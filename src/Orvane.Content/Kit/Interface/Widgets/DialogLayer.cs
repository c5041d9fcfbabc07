using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// A dialog, or a panel over its own dimmer, that steps aside while another one covers it: its panel, ribbon and cross
/// fade out, so that only the one on top shows its own, and they come back when it closes.
/// </summary>
public sealed class DialogLayer(SceneObject panel) : Component
{
    /// <summary>True while another dialog or panel is over this one, and it has stepped aside.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>
    /// Leaves the dialogs under it in view, dimmed, instead of having them step aside: for one that tells what the
    /// screen under it has just given, which the player should still see that it came from.
    /// </summary>
    public bool LeavesBelowInView { get; set; }

    protected override void OnDisable() => SetCovered(false);

    /// <summary>
    /// What lies over the panel and belongs to no dialog, such as the dimmer of a request's blocker, leaves the
    /// dialogs as they were, so that one stepped aside does not show through it.
    /// </summary>
    protected override void OnLateFrame()
    {
        var hit = UiSystem.Current.HitTest(Canvas.ToPixels(panel.Rect().WorldRect.Center));
        if (hit is null)
            SetCovered(false);
        else if (LayerOf(hit) is { } top)
            SetCovered(top != this && !top.LeavesBelowInView);
    }

    /// <summary>
    /// Uses the panel's own group, the one that its entrance fades in. A dialog may come over it before that entrance
    /// has ended, so a covered panel is hidden again at each frame that the entrance has shown it.
    /// </summary>
    void SetCovered(bool covered)
    {
        if (covered == IsCovered && !(covered && panel.Get<CanvasGroup>() is { Alpha: > 0 }))
            return;
        IsCovered = covered;
        var group = panel.Get<CanvasGroup>() ?? panel.Add(new CanvasGroup());
        (group.Alpha, group.BlocksPointer, group.Interactable) = covered ? (0f, false, false) : (1f, true, true);
    }

    static DialogLayer? LayerOf(SceneObject node)
    {
        for (SceneObject? at = node; at is not null; at = at.Parent)
            if (at.Get<DialogLayer>() is { IsRunning: true } layer)
                return layer;
        return null;
    }
}
