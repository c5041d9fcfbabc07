namespace Orvane.Engine.Rendering;

/// <summary>One drawn copy of a mesh.</summary>
/// <param name="Emission">The light added, with the flip-book frame in W.</param>
public readonly record struct MeshInstance(Matrix4x4 Matrix, Vector4 Tint, Vector4 Emission);
