namespace Orvane.Engine.Effects;

/// <summary>A live particle, in world space or in its effect's space as the style says.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;

    /// <summary>In degrees.</summary>
    public float Angle;

    public float Spin;

    public readonly bool IsAlive => Age < Lifetime;

    public void End() => Age = Lifetime;
}
