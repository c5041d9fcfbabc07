namespace Orvane.Engine.Rendering;

/// <summary>
/// Flat triangles drawn over the scene in the order given, in screen pixels from the bottom left. Fill it in the draw
/// phase. Each change of texture, clip rectangle or effect costs a draw call.
/// </summary>
public sealed class Overlay
{
    readonly FrameList<OverlayVertex> _vertices = new();
    readonly FrameList<int> _indices = new();
    readonly FrameList<OverlayBatch> _batches = new();

    public static Overlay Current => World.System<RenderSystem>().Overlay;

    /// <summary>What is added from now on shows only inside this rectangle.</summary>
    public Rect? Clip { get; set; }

    /// <summary>What is added from now on is drawn with this effect, its picture lying at <see cref="Picture"/>.</summary>
    public ImageEffect? Effect { get; set; }

    /// <summary>Where the picture that <see cref="Effect"/> works across lies, in texture coordinates.</summary>
    public Rect Picture { get; set; }

    /// <summary>Textures that the renderer is to keep ready, whether or not this frame shows them.</summary>
    public IReadOnlyList<Texture> Expected { get; internal set; } = [];

    /// <summary>
    /// Textures of what is built but not on show yet, which the renderer is to copy before they are first drawn and keep
    /// while they are listed. Few join the list in any frame.
    /// </summary>
    public IReadOnlyList<TextureAhead> Ahead { get; internal set; } = [];

    public ReadOnlySpan<OverlayVertex> Vertices => _vertices.Items;
    public ReadOnlySpan<int> Indices => _indices.Items;
    public ReadOnlySpan<OverlayBatch> Batches => _batches.Items;

    /// <summary>Stretches a sprite, upright, over a rectangle.</summary>
    public void AddSprite(Sprite sprite, Rect area, Color color)
    {
        var (uv, packed) = (sprite.Uv, Rgba.Premultiplied(color));
        AddPolygon(
            sprite.Texture,
            new OverlayVertex(area.Min, new Vector2(uv.X, uv.Max.Y), packed),
            new OverlayVertex(new Vector2(area.X, area.Max.Y), uv.Min, packed),
            new OverlayVertex(area.Max, new Vector2(uv.Max.X, uv.Y), packed),
            new OverlayVertex(new Vector2(area.Max.X, area.Y), uv.Max, packed)
        );
    }

    /// <summary>
    /// How far across the texture coordinates of a vertex lie that draws from a batch's letters rather than its
    /// texture: labels and the panels behind them then share a call, as they did when they shared a page.
    /// </summary>
    public const float LettersOffset = 4;

    /// <summary>The last batch has drawn from its letters alone so far, so that it may still take any texture.</summary>
    bool _isLettersOnly;

    /// <summary>A triangle, a quad or any fan around the first corner, in either winding.</summary>
    public void AddPolygon(Texture texture, params ReadOnlySpan<OverlayVertex> corners)
    {
        if (corners.Length < 3)
            return;
        var first = _vertices.Count;
        corners.CopyTo(_vertices.Extend(corners.Length));
        if (texture.IsCoverage && Effect is null)
            AddLetters(texture, first);
        else
            AddTo(texture);
        for (var i = 2; i < corners.Length; i++)
        {
            var triangle = _indices.Extend(3);
            (triangle[0], triangle[1], triangle[2]) = (first, first + i - 1, first + i);
        }

        ref var batch = ref _batches.Items[^1];
        batch = batch with { IndexCount = _indices.Count - batch.FirstIndex };
    }

    void AddTo(Texture texture)
    {
        if (
            _batches.Items is [.., var last]
            && last.Clip == Clip
            && last.Effect == Effect
            && (Effect is null || last.Picture == Picture)
        )
        {
            if (last.Texture == texture || (_isLettersOnly && Effect is null))
            {
                _batches.Items[^1] = last with { Texture = texture };
                _isLettersOnly = false;
                return;
            }
        }
        _batches.Add(new OverlayBatch(texture, Clip, _indices.Count, 0, Effect, Effect is null ? default : Picture));
        _isLettersOnly = false;
    }

    void AddLetters(Texture page, int firstVertex)
    {
        foreach (ref var vertex in _vertices.Items[firstVertex..])
            vertex = vertex with { Uv = vertex.Uv + new Vector2(LettersOffset, 0) };
        if (
            _batches.Items is [.., var last]
            && last.Clip == Clip
            && last.Effect is null
            && (last.Letters is null || last.Letters == page)
        )
        {
            _batches.Items[^1] = last with { Letters = page };
            return;
        }
        _batches.Add(new OverlayBatch(Texture.White, Clip, _indices.Count, 0, Letters: page));
        _isLettersOnly = true;
    }

    /// <summary>Something that it draws covers the whole window, so that the scene behind it need not be drawn.</summary>
    public bool HidesScene { get; set; }

    /// <summary>Something that it draws darkens the whole window, so that a scene behind it may stand still.</summary>
    public bool DimsScene { get; set; }

    public void Clear()
    {
        HidesScene = false;
        DimsScene = false;
        _isLettersOnly = false;
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        Clip = null;
        Effect = null;
    }
}
