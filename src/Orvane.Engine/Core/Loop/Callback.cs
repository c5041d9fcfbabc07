/*
 * Numbers the component callbacks; CallbackList shifts 1 by the value to get its ListedIn bit.
 */
namespace Orvane.Engine;

internal enum Callback
{
    FirstFrame,
    PhysicsStep,
    Frame,
    LateFrame,
    Create,
    Enable,
    Disable,
    Destroy,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}
