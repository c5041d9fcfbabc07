namespace Orvane.Generic;

/// <summary>Switches its object off again a while after each time it is switched on.</summary>
public sealed class DisableOnEnable : Component
{
    internal float _timeBeforeDisable = 0;

    protected override void OnEnable() => StartRoutine(DisableLater());

    IEnumerator<Wait> DisableLater()
    {
        yield return Wait.Seconds(_timeBeforeDisable);
        Object.SetActive(false);
    }
}
