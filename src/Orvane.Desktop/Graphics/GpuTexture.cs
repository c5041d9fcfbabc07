using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Rendering.Texture;

namespace Orvane.Desktop.Graphics;

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed class GpuTexture : IDisposable
{
    const TextureTarget Flat = TextureTarget.Texture2D;

    /// <summary>Leans toward the larger mipmap, which keeps shrunken pictures sharp.</summary>
    const float Sharpening = -0.5f;

    readonly GL _gl;
    readonly Texture _source;
    int _inlaysSet;

    /// <summary>For the benchmark's account of memory: the copies alive now, by size and whether they have mipmaps.</summary>
    internal static Dictionary<(int Width, int Height, bool HasMipmaps, bool IsCoverage), int> Alive { get; } = [];

    public unsafe GpuTexture(GL gl, Texture source)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        (_gl, _source, Handle) = (gl, source, gl.GenTexture());
        gl.BindTexture(Flat, Handle);
        var shrink = source.HasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear;
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)shrink);
        gl.TexParameter(Flat, TextureParameterName.TextureLodBias, Sharpening);

        if (source.IsCoverage)
        {
            // Sampled as premultiplied white of the strength that it holds, wherever it is drawn.
            foreach (var channel in Channels)
                gl.TexParameter(Flat, channel, (int)GLEnum.Red);
        }

        var (width, height) = ((uint)source.Width, (uint)source.Height);
        var (inside, layout, bytes) = LayoutOf(source);
        var blank = source.IsBlank ? NativeMemory.AllocZeroed(width * height, bytes) : null;
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexImage2D(
            Flat,
            0,
            inside,
            width,
            height,
            0,
            layout,
            PixelType.UnsignedByte,
            source.IsBlank ? new ReadOnlySpan<byte>(blank, (int)(width * height * bytes)) : source.Bytes
        );
        NativeMemory.Free(blank);
        RefreshMipmaps();

        var size = (source.Width, source.Height, source.HasMipmaps, source.IsCoverage);
        Alive[size] = Alive.GetValueOrDefault(size) + 1;
        IsOnlyCopy = source.CanRemake;
        source.LetGo();
        if (FrameParts.IsTiming)
            FrameParts.Within($"a copy of {width} x {height}", start);
    }

    public uint Handle { get; }

    static readonly TextureParameterName[] Channels =
    [
        TextureParameterName.TextureSwizzleR,
        TextureParameterName.TextureSwizzleG,
        TextureParameterName.TextureSwizzleB,
        TextureParameterName.TextureSwizzleA,
    ];

    /// <summary>How the card keeps its pixels, how they are handed over, and the bytes of each.</summary>
    static (InternalFormat Inside, PixelFormat Layout, nuint Bytes) LayoutOf(Texture texture) =>
        texture.IsCoverage
            ? (InternalFormat.R8, PixelFormat.Red, 1)
            : (InternalFormat.Rgba8, PixelFormat.Rgba, (nuint)Unsafe.SizeOf<Rgba>());

    /// <summary>The source can make its pixels again, and so keeps none: this copy is the one that lasts.</summary>
    public bool IsOnlyCopy { get; }

    /// <summary>
    /// Binds the texture, with the new inlays of its source set in, in order, up to the first that is still being
    /// painted.
    /// </summary>
    public void Bind()
    {
        _gl.BindTexture(Flat, Handle);
        while (_inlaysSet < _source.Inlays.Count && _source.Inlays[_inlaysSet].HasArrived)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            var inlay = _source.Inlays[_inlaysSet++];
            var picture = inlay.Take();
            var (width, height) = ((uint)picture.Width, (uint)picture.Height);
            _gl.TexSubImage2D(
                Flat,
                0,
                inlay.X,
                inlay.Y,
                width,
                height,
                LayoutOf(picture).Layout,
                PixelType.UnsignedByte,
                picture.Bytes
            );
            picture.GiveBack();
            if (FrameParts.IsTiming)
                FrameParts.Within($"an inlay of {width} x {height}", start);
        }
    }

    public void RefreshMipmaps()
    {
        if (!_source.HasMipmaps)
            return;
        _gl.BindTexture(Flat, Handle);
        _gl.GenerateMipmap(Flat);
    }

    public void Dispose()
    {
        _gl.DeleteTexture(Handle);
        var size = (_source.Width, _source.Height, _source.HasMipmaps, _source.IsCoverage);
        if ((Alive[size] -= 1) == 0)
            Alive.Remove(size);
    }
}
