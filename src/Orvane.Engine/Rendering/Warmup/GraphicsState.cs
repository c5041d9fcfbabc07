namespace Orvane.Engine.Rendering;

/// <summary>What a driver may compile separately, the first time that something is drawn with it.</summary>
public readonly record struct GraphicsState(Blending Blending, bool IsLit, bool IsTextured, bool IsTwoSided)
{
    internal static GraphicsState Of(Batch batch) =>
        new(batch.Blending, batch.Material.IsLit, batch.Material.Texture is not null, batch.Material.IsTwoSided);

    internal Material ToMaterial() =>
        new()
        {
            Blending = Blending,
            IsLit = IsLit,
            IsTwoSided = IsTwoSided,
            Texture = IsTextured ? Texture.SoftDisc : null,
        };
}
