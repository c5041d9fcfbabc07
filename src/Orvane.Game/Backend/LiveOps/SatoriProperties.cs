namespace Orvane.Managers;

/// <summary>The kinds of property that live operations keep of a player.</summary>
public enum SatoriProperties
{
    /// <summary>Defined by the game.</summary>
    Custom = 0,

    /// <summary>Standard facts, such as the platform and the version.</summary>
    Default = 1,

    /// <summary>Derived by the service from the events that it received.</summary>
    Computed = 2,
}
