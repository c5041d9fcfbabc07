using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// Lets keys click a button, for a player whose hands are on the keyboard. A key reaches only what a tap could:
/// a button that is hidden, locked or covered by another screen or popup ignores it, and so does one that a popup has
/// only just come over or uncovered, for a key pressed then was meant for what stood there before.
/// </summary>
public sealed class KeyShortcut(Button button, params Key[] keys) : Component, IKeyTarget
{
    /// <summary>When set, the keys click the button only while this holds.</summary>
    public Func<bool>? When { get; init; }

    /// <summary>What the keys do instead while <see cref="When"/> does not hold, for a key that should say why it cannot act.</summary>
    public Action? Otherwise { get; init; }

    /// <summary>
    /// When set, the keys do nothing at all until this holds, as on a screen that must be read before a key takes it
    /// on: a key pressed earlier was meant for what stood there before.
    /// </summary>
    public Func<bool>? WaitsFor { get; init; }

    public bool IsWaiting => WaitsFor?.Invoke() == false;

    /// <summary>
    /// For a button of a modal prompt, which the keys must still reach while the game below it ignores them.
    /// </summary>
    public bool AnswersModal { get; init; }

    public Control Control => button;

    public bool Takes(Key key) => keys.Contains(key);

    protected override void OnFrame()
    {
        foreach (var key in keys)
        {
            var input = PlayerInput.Current;
            if (!(AnswersModal ? input.WasPressedUnderModal(key) : input.WasPressed(key)))
                continue;
            var ui = UiSystem.Current;
            if (!ui.IsInReach(button) || ui.IsHeldBack(button) || IsWaiting)
                continue;
            if (When?.Invoke() == false)
                Otherwise?.Invoke();
            else if (button.IsUsable)
                button.Click();
        }
    }
}
