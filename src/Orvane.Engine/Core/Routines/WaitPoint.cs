namespace Orvane.Engine;

/// <summary>Where in the frame a waiting routine is looked at again.</summary>
internal enum WaitPoint
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}
