/*
 * Holds where a layer's state may lead, when, and how long the fade takes.
 */
namespace Orvane.Engine.Animation;

internal sealed record Transition(
    AnimatorState Next,
    float Fade,
    string? Trigger = null,
    Func<Animator, bool>? Condition = null,
    bool AtEnd = false
)
{
    public const float DefaultFade = 0.12f;
}
