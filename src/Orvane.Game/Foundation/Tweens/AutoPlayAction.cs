/*
 * Names what TweenGroupController does to its whole group when enabled or disabled.
 */
namespace Orvane.Animation;

public enum AutoPlayAction
{
    None = 0,
    Rewind = 1,
    Restart = 2,
    PlayForward = 3,
    PlayBackwards = 4,
    Complete = 5,
}
