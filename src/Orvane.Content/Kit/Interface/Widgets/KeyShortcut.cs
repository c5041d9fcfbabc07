using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// Lets keys click a button, for a player whose hands are on the keyboard. A key reaches only what a tap could:
/// a button that is hidden, locked or covered by another screen or popup ignores it.
/// </summary>
public sealed class KeyShortcut(Button button, params Key[] keys) : Component
{
    protected override void OnFrame()
    {
        foreach (var key in keys)
            if (PlayerInput.Current.WasPressed(key) && UiSystem.Current.CanTap(button))
                button.Click();
    }
}
