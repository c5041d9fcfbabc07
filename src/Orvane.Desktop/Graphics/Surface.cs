/*
 * Owns an OpenGL framebuffer with one colour and one depth attachment, both made in the
 * constructor and freed in Dispose. The sample count picks the colour storage: above one it is a
 * multisampled renderbuffer, otherwise a texture that a shader can read. Both copies go through
 * Blit, which moves colour alone. Methods leave their bindings in place, so a caller must bind
 * what it draws to next.
 */
using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Rendering.Texture;

namespace Orvane.Desktop.Graphics;

/// <summary>An off-screen framebuffer with depth.</summary>
internal sealed class Surface : IDisposable
{
    const TextureTarget Flat = TextureTarget.Texture2D;

    readonly GL _gl;
    readonly uint _color;
    readonly uint _depth;

    public Surface(GL gl, int width, int height, int samples)
    {
        (_gl, Area, Samples, Handle) = (gl, new PixelArea(width, height), samples, gl.GenFramebuffer());
        // The attach methods work on whichever framebuffer is bound and read Area and Samples, so
        // this binding and the assignments above come first.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        _color = samples > 1 ? Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8) : AttachTexture();
        _depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    public uint Handle { get; }
    public PixelArea Area { get; }
    public int Samples { get; }

    /// <summary>Blends each pixel's samples into an area of the same size.</summary>
    public void CopyTo(uint framebuffer, PixelArea area) => Blit(Handle, Area, framebuffer, area);

    /// <summary>Takes in what an area of the same size shows.</summary>
    public void CopyFrom(uint framebuffer, PixelArea area) => Blit(framebuffer, area, Handle, Area);

    void Blit(uint from, PixelArea source, uint to, PixelArea target)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        // OpenGL demands equal sizes when it resolves a multisampled source, so nothing is scaled
        // and Nearest is enough.
        _gl.BlitFramebuffer(
            source.X,
            source.Y,
            source.Right,
            source.Top,
            target.X,
            target.Y,
            target.Right,
            target.Top,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    /// <summary>Only for a surface with one sample per pixel.</summary>
    public Texture Read()
    {
        var (width, height) = (Area.Width, Area.Height);
        var pixels = new Rgba[width * height];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());

        var picture = new Texture(width, height);
        // OpenGL returns the bottom row first, so rows are written in reverse: with a height of 3,
        // row 0 goes to 2 and row 2 to 0.
        for (var row = 0; row < height; row++)
            picture.Write(0, height - 1 - row, width, 1, pixels.AsSpan(row * width));
        return picture;
    }

    /// <inheritdoc cref="Read"/>
    public void BindAsTexture() => _gl.BindTexture(Flat, _color);

    /// <summary>
    /// The test on Samples must match the constructor's, since it alone tells whether _color names
    /// a renderbuffer or a texture.
    /// </summary>
    public void Dispose()
    {
        _gl.DeleteFramebuffer(Handle);
        if (Samples > 1)
            _gl.DeleteRenderbuffer(_color);
        else
            _gl.DeleteTexture(_color);
        _gl.DeleteRenderbuffer(_depth);
    }

    unsafe uint AttachTexture()
    {
        var (texture, width, height) = (_gl.GenTexture(), (uint)Area.Width, (uint)Area.Height);
        _gl.BindTexture(Flat, texture);
        _gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        // Only level 0 is allocated, and OpenGL's default minifying filter expects mipmaps;
        // without this the texture would be incomplete.
        _gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        _gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
        return texture;
    }

    uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        var buffer = _gl.GenRenderbuffer();
        // Zero asks for ordinary storage: 1 becomes 0, while 4 stays 4. Colour and depth must
        // agree on the count, or the framebuffer is incomplete.
        var samples = (uint)(Samples > 1 ? Samples : 0);
        _gl.BindRenderbuffer(Target, buffer);
        _gl.RenderbufferStorageMultisample(Target, samples, format, (uint)Area.Width, (uint)Area.Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, buffer);
        return buffer;
    }
}
