/*
 * Uploads a whole overlay into one geometry, then draws its batches in list order, so later ones
 * land on top. Each batch gets its own scissor box, program and textures, and draws its range of
 * the shared indices. Blending uses whatever blend function is in force and stays enabled
 * afterwards, while scissoring is turned off again.
 */
using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Rendering.Texture;

namespace Orvane.Desktop.Graphics;

/// <summary>Draws flat triangles over what an area of the bound framebuffer already shows.</summary>
internal sealed class OverlayPass(GL gl, GpuCache<Texture, GpuTexture> textures)
{
    readonly ShaderProgram _plain = new(gl, "overlay.vert", "overlay.frag");
    readonly ShaderProgram _textured = new(gl, "overlay.vert", "overlay.frag", "TEXTURED");
    readonly ShaderProgram _lettered = Lettered(gl);
    readonly GpuGeometry _geometry = GpuGeometry.ForOverlay(gl);
    readonly Dictionary<string, ShaderProgram> _effects = ImageEffect.Shaders.ToDictionary(
        shader => shader,
        shader => new ShaderProgram(gl, "overlay.vert", shader + ".frag")
    );

    public void Draw(Overlay overlay, PixelArea area)
    {
        // Runs even when there is nothing to draw: reading the cache uploads each expected texture
        // and marks it as used in this frame, and Bind sets in the inlays that have arrived.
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
            // The order decides: an effect wins over letters, and letters over the choice between
            // plain and textured.
            var program =
                batch.Effect is { } effect ? _effects[effect.Shader]
                : batch.Letters is not null ? _lettered
                : batch.Texture == Texture.White ? _plain
                : _textured;
            program.Use();
            program.Set("size", area.Size.AsVector4());
            if (batch.Effect is not null)
                SetValues(program, batch.Effect, batch.Picture);
            if (batch.Letters is { } letters)
            {
                // Bind acts on the active unit, so the letters go to unit 1, and unit 0 is made
                // active again for the batch's own texture.
                gl.ActiveTexture(TextureUnit.Texture1);
                textures[letters].Bind();
                gl.ActiveTexture(TextureUnit.Texture0);
            }
            textures[batch.Texture].Bind();
            _geometry.Draw(batch.FirstIndex, batch.IndexCount);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    static ShaderProgram Lettered(GL gl)
    {
        var program = new ShaderProgram(gl, "overlay.vert", "overlay.frag", "LETTERS");
        // Uniforms are written to the program in use and stay with it, so these three are set once
        // here and not for each batch.
        program.Use();
        program.Set("picture", 0);
        program.Set("letters", 1);
        program.Set("letters_offset", Overlay.LettersOffset);
        return program;
    }

    static void SetValues(ShaderProgram program, ImageEffect effect, Rect picture)
    {
        program.Set("picture_area", new Vector4(picture.Min, picture.Width, picture.Height));
        foreach (var property in effect.Layout)
        {
            var values = effect.Values.Slice(property.Offset, property.Length);
            // Effect values are all held as floats, but an int uniform accepts only the integer
            // call, hence the cast. Kinds other than Int and Float go over as an array of floats.
            if (property.Kind == PropertyKind.Int)
                program.Set(property.Name, (int)values[0]);
            else if (property.Kind == PropertyKind.Float)
                program.Set(property.Name, values[0]);
            else
                program.Set(property.Name, values);
        }
    }

    void ClipTo(Rect clip, PixelArea area)
    {
        // Rounds the edges and not the size, so that clips sharing an edge still meet. A clip from
        // 0.4 to 10.6 becomes 0 to 11, and a neighbour that begins at 10.6 starts at 11. The
        // area's corner is added because the scissor box counts from the framebuffer's.
        var min = Vector2.Round(clip.Min);
        var size = Vector2.Round(clip.Max) - min;
        gl.Scissor(area.X + (int)min.X, area.Y + (int)min.Y, (uint)size.X, (uint)size.Y);
    }
}
