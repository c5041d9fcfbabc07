namespace Orvane.Engine.Physics;

/// <summary>How a body takes a push. Every body has a mass of 1.</summary>
public enum PushMode
{
    /// <summary>Acts for the length of one physics step.</summary>
    Force,

    /// <summary>Is added to the velocity as it stands.</summary>
    Impulse,
}
