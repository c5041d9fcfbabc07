using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>Lets keys click a button, for a player whose hands are on the keyboard.</summary>
public sealed class KeyShortcut(Button button, params Key[] keys) : Component
{
    protected override void OnFrame()
    {
        foreach (var key in keys)
            if (PlayerInput.Current.WasPressed(key))
                button.Click();
    }
}
