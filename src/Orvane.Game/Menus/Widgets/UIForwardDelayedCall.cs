using Orvane.ExtensionMethods;

namespace Orvane.UI;

/// <summary>Staggers a list: passes a call on after a wait that grows with a row's index.</summary>
public sealed class UIForwardDelayedCall : Component
{
    public float BaseDelay;
    public float Delay = 0.08f;
    public float MaxDelay = 2;
    public Action? DelayedCall;

    /// <summary>The wait is in scaled time, and ends without a call if the object is switched off.</summary>
    public void ForwardCall(int n)
    {
        var seconds = Math.Min(Delay * n + BaseDelay, MaxDelay);
        if (seconds <= 0)
            DelayedCall?.Invoke();
        else
            this.Invoke(DelayedCall, seconds);
    }
}
