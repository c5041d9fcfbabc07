using Silk.NET.OpenGL;

namespace Orvane.Desktop.Graphics;

/// <summary>
/// Takes the steps out of a scene's edges. A graphics card takes several samples of each pixel at little cost; that
/// would triple a software renderer's work, so there the finished picture is filtered instead.
/// </summary>
internal sealed class Smoothing(GL gl, bool isInSoftware)
{
    readonly ShaderProgram? _filter = isInSoftware ? new(gl, "screen.vert", "edges.frag") : null;
    readonly uint _noVertices = gl.GenVertexArray();

    /// <summary>How many samples the surface that a scene is drawn on should really have.</summary>
    public int SamplesFor(int wanted) => _filter is null ? wanted : 1;

    /// <summary>Puts what the surface shows into an area of the same size.</summary>
    public void Resolve(Surface surface, uint framebuffer, PixelArea area)
    {
        if (_filter is null)
        {
            surface.CopyTo(framebuffer, area);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Disable(EnableCap.Blend);
        surface.BindAsTexture();
        _filter.Use();
        _filter.Set("area", new Vector4(area.X, area.Y, 1f / area.Width, 1f / area.Height));
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
