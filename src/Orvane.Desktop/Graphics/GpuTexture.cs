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

    public GpuTexture(GL gl, Texture source)
    {
        (_gl, _source, Handle) = (gl, source, gl.GenTexture());
        gl.BindTexture(Flat, Handle);
        var wrap = source.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var shrink = source.HasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear;
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)shrink);
        gl.TexParameter(Flat, TextureParameterName.TextureLodBias, Sharpening);

        var (width, height) = ((uint)source.Width, (uint)source.Height);
        gl.TexImage2D(
            Flat,
            0,
            InternalFormat.Rgba8,
            width,
            height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            source.Pixels
        );
        source.TakeChangedRows();
        RefreshMipmaps();
    }

    public uint Handle { get; }

    /// <summary>Binds the texture, brought up to date with what has been written to its source.</summary>
    public void Bind()
    {
        _gl.BindTexture(Flat, Handle);
        var (first, count) = _source.TakeChangedRows();
        if (count == 0)
            return;
        var width = (uint)_source.Width;
        var rows = _source.Pixels[(first * _source.Width)..];
        _gl.TexSubImage2D(Flat, 0, 0, first, width, (uint)count, PixelFormat.Rgba, PixelType.UnsignedByte, rows);
        RefreshMipmaps();
    }

    public void RefreshMipmaps()
    {
        if (!_source.HasMipmaps)
            return;
        _gl.BindTexture(Flat, Handle);
        _gl.GenerateMipmap(Flat);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);
}
