using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// Lets keys click a button, for a player whose hands are on the keyboard. A key reaches only what a tap could:
/// a button that is hidden, locked or covered by another screen or popup ignores it.
/// </summary>
public sealed class KeyShortcut(Button button, params Key[] keys) : Component
{
    /// <summary>When set, the keys click the button only while this holds.</summary>
    public Func<bool>? When { get; init; }

    protected override void OnFrame()
    {
        if (When is { } when && !when())
            return;
        foreach (var key in keys)
            if (PlayerInput.Current.WasPressed(key) && UiSystem.Current.CanPress(button))
                button.Click();
    }
}
