/*
 * A two-state control: a click flips the state through IsOn, which raises ValueChanged only on a
 * real change, after the mark is updated.
 */
namespace Orvane.Engine.UI;

public sealed class Toggle : Control
{
    bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? Mark { get; init; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Has no equality check, so OnCreate can match the mark to the starting state.
    /// </summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        Mark?.SetActive(isOn);
    }

    protected override void OnCreate() => SetSilently(_isOn);

    protected internal override void OnClick() => IsOn = !IsOn;
}
