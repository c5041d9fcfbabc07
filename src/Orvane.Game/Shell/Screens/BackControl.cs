using Orvane.Engine.UI;

namespace Orvane.Managers;

/// <summary>
/// Marks the button that takes a dialog or page one step back, as its close cross or back arrow, so that the back
/// key can press it. Of those that a tap could reach, the one shown last is on top.
/// </summary>
public sealed class BackControl : Component
{
    static readonly List<BackControl> Shown = [];

    static BackControl() => StaticState.OnReset(Shown.Clear);

    public required Button _button;

    /// <summary>Presses the way back of whatever is on top, if something there has one.</summary>
    /// <returns>Whether a button was pressed.</returns>
    public static bool GoBack()
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            var button = Shown[i]._button;
            if (!UiSystem.Current.CanPress(button))
                continue;
            button.Click();
            return true;
        }
        return false;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
