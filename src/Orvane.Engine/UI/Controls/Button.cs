namespace Orvane.Engine.UI;

public sealed class Button : Control
{
    Action? _listeners;

    /// <summary>What a template wires the button to. <see cref="RemoveAllListeners"/> leaves these alone.</summary>
    public event Action? Clicked;

    /// <summary>Adds a run-time listener, which is called after the wired ones.</summary>
    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    /// <summary>Acts as a click does, provided that the button is usable.</summary>
    public void Click()
    {
        if (!IsUsable)
            return;
        var listeners = _listeners;
        Clicked?.Invoke();
        listeners?.Invoke();
    }

    protected internal override void OnClick() => Click();
}
