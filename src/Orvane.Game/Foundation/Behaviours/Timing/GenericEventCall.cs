namespace Orvane.Generic;

/// <summary>Passes a call on, at once or after a delay that every new call starts afresh.</summary>
public sealed class GenericEventCall : Component
{
    public float CallDelay;
    public bool UnscaledTime;

    Routine? _coroutine;

    public Action? EventCall { get; set; }

    public void Call()
    {
        if (CallDelay <= 0)
        {
            EventCall?.Invoke();
            return;
        }
        _coroutine?.Stop();
        _coroutine = StartRoutine(CallLater());
    }

    IEnumerator<Wait> CallLater()
    {
        yield return UnscaledTime ? Wait.RealSeconds(CallDelay) : Wait.Seconds(CallDelay);
        EventCall?.Invoke();
    }
}
