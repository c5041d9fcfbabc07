using Orvane.Engine.UI;

namespace Orvane.Managers;

/// <summary>
/// Marks the button that takes a dialog or page one step back, as its close cross or back arrow, so that the back
/// key can press it. Of those that a tap could reach, the one shown last is on top.
/// </summary>
public sealed class BackControl : Component, IKeyTarget
{
    static readonly List<BackControl> Shown = [];

    static BackControl() => StaticState.OnReset(Shown.Clear);

    public required Button _button;

    public Control Control => _button;

    public bool Takes(Key key) => key == Key.Escape;

    /// <summary>
    /// Presses the way back of whatever is on top, if something there has one. One that has only just come or been
    /// uncovered takes the key and does nothing, as it would a tap: the key was meant for what stood there before.
    /// </summary>
    /// <returns>Whether a way back took the key.</returns>
    public static bool GoBack()
    {
        var ui = UiSystem.Current;
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            var button = Shown[i]._button;
            if (!button.IsUsable || !ui.IsInReach(button))
                continue;
            if (!ui.IsHeldBack(button))
                button.Click();
            return true;
        }
        return false;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
