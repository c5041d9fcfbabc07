/*
 * Both contact callbacks go through Answer, which drops objects without the tag, logs the others
 * and runs the matching action. ForceTriggerEvent runs the enter action after a delay, with no
 * contact, tag check or log line.
 */
using Orvane.Data;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>Answers an object with a certain tag entering and leaving its trigger.</summary>
public sealed class TriggerResponse : Component, ITriggerListener
{
    internal string _triggerTag = Tags.Player;

    public Action? OnTriggerEnterEvent { get; set; }
    public Action? OnTriggerExitEvent { get; set; }

    public void OnTriggerEntered(Collider other) => Answer(other, "Triggered by ", OnTriggerEnterEvent);

    public void OnTriggerExited(Collider other) => Answer(other, "Trigger exit by ", OnTriggerExitEvent);

    public void ForceTriggerEvent(float delay) => StartRoutine(EnterLater(delay));

    void Answer(Collider other, string what, Action? response)
    {
        if (other.Object.Tag != _triggerTag)
            return;
        GameLog.Debug(GameLogCategory.Run).Log(what + other.Object.Name);
        response?.Invoke();
    }

    IEnumerator<Wait> EnterLater(float delay)
    {
        yield return Wait.Seconds(delay);
        // The action is read after the wait, so one assigned in the meantime is the one that runs.
        OnTriggerEnterEvent?.Invoke();
    }
}
