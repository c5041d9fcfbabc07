namespace Orvane.Engine.Audio;

/// <summary>A volume shared by several sources, in decibels, on top of its parent's.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent = null)
{
    /// <summary>At this level and below, nothing is heard.</summary>
    public const float Silent = -80;

    public string Name => name;
    public float Decibels { get; set; }

    internal float Gain => Decibels <= Silent ? 0 : MathF.Pow(10, Decibels / 20) * (parent?.Gain ?? 1);
}
