using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Rendering.Texture;

namespace Orvane.Desktop.Graphics;

/// <summary>Draws flat triangles over what an area of the bound framebuffer already shows.</summary>
internal sealed class OverlayPass(GL gl, GpuCache<Texture, GpuTexture> textures)
{
    readonly ShaderProgram _plain = new(gl, "overlay.vert", "overlay.frag");
    readonly ShaderProgram _textured = new(gl, "overlay.vert", "overlay.frag", "TEXTURED");
    readonly GpuGeometry _geometry = GpuGeometry.ForOverlay(gl);

    public void Draw(Overlay overlay, PixelArea area)
    {
        for (var i = 0; i < overlay.Expected.Count; i++)
            textures[overlay.Expected[i]].Bind();
        if (overlay.Batches.IsEmpty)
            return;
        _geometry.Upload(overlay.Vertices, overlay.Indices, BufferUsageARB.StreamDraw);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);

        var whole = new Rect(Vector2.Zero, area.Size);
        foreach (var batch in overlay.Batches)
        {
            ClipTo(batch.Clip?.Intersect(whole) ?? whole, area);
            var program = batch.Texture == Texture.White ? _plain : _textured;
            program.Use();
            program.Set("size", area.Size.AsVector4());
            textures[batch.Texture].Bind();
            _geometry.Draw(batch.FirstIndex, batch.IndexCount);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    void ClipTo(Rect clip, PixelArea area)
    {
        var min = Vector2.Round(clip.Min);
        var size = Vector2.Round(clip.Max) - min;
        gl.Scissor(area.X + (int)min.X, area.Y + (int)min.Y, (uint)size.X, (uint)size.Y);
    }
}
