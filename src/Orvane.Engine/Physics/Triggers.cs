namespace Orvane.Engine.Physics;

/// <summary>Whether a query sees trigger colliders as well as solid ones.</summary>
public enum Triggers
{
    Include,
    Ignore,
}
