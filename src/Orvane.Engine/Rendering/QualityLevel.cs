namespace Orvane.Engine.Rendering;

/// <param name="Samples">Samples per pixel; more than one smooths edges.</param>
/// <param name="ParticleShare">The share of its particles that an effect should emit.</param>
public sealed record QualityLevel(string Name, int Samples, float ParticleShare);
