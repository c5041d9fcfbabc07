/*
 * Looks a cue's name up in a list of named actions and runs the match, or logs a warning when
 * there is none.
 */
using Orvane.Data;

namespace Orvane.Generic;

/// <summary>Answers an animator's cues by name: <c>animator.Cued += dispatcher.Trigger</c>.</summary>
public sealed class AnimationEventDispatcher : Component
{
    internal NamedAnimationEvent[] events = [];

    public void Trigger(string id)
    {
        foreach (var named in events)
        {
            if (named.id != id)
                continue;
            // Only the first entry with the id runs. One without an action still counts as found,
            // so no warning follows.
            named.onTriggered?.Invoke();
            return;
        }
        GameLog
            .Warning(GameLogCategory.General)
            .Log($"[AnimationEventDispatcher] No registered event found for ID: {id}", this);
    }

    public readonly record struct NamedAnimationEvent(string id, Action? onTriggered);
}
