/*
 * Draws a view by setting the shared uniforms on each surface program, then walking the batch list
 * twice, once for opaque batches and once for the blended ones, with the sky between. The cache
 * copies a mesh to the card on first use and the mesh then lets go of its triangles, while
 * streamed batches reuse a single geometry. Both kinds read one instance buffer, refilled before
 * each draw. EndFrame belongs once after each frame, and Dispose needs the GL context still
 * current, as it reads the meshes back.
 */
using Silk.NET.OpenGL;
using FogMode = Orvane.Engine.Rendering.FogMode;
using Texture = Orvane.Engine.Rendering.Texture;

namespace Orvane.Desktop.Graphics;

/// <summary>Draws one camera's view into the bound viewport: opaque surfaces, the sky, then the see-through ones.</summary>
internal sealed class ScenePass : IDisposable
{
    /// <summary>Meshes let go of their triangles once copied, so copies stay: the sweep only counts the frames.</summary>
    const int FramesPerMeshSweep = 3600;

    /// <summary>A software renderer's other threads fill in what has been handed over while this one goes on.</summary>
    const int TrianglesPerHandover = 10_000;

    /// <summary>
    /// The weights add up to 1, so white stays white when its colour is taken out.
    /// </summary>
    static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    /// <summary>The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.</summary>
    static readonly Matrix4x4 ToGlDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    readonly GL _gl;
    readonly GpuCache<Texture, GpuTexture> _textures;
    readonly GpuCache<Mesh, GpuGeometry> _meshes;
    readonly GpuGeometry _stream;
    readonly uint _instances;
    /// <summary>
    /// The core profile needs some vertex array bound for a draw, even when the shader reads no
    /// attributes.
    /// </summary>
    readonly uint _noVertices;
    readonly ShaderProgram[] _surfaces;
    readonly ShaderProgram _sky;
    readonly ShaderProgram _vignette;

    public ScenePass(GL gl, GpuCache<Texture, GpuTexture> textures)
    {
        (_gl, _textures, _instances, _noVertices) = (gl, textures, gl.GenBuffer(), gl.GenVertexArray());
        _meshes = new GpuCache<Mesh, GpuGeometry>(FramesPerMeshSweep, Upload, static _ => true);
        _stream = GpuGeometry.ForScene(gl, _instances);
        // The order is relied on by SetMaterial, which adds 1 for a texture and 2 for flow to get
        // the index.
        _surfaces = [Surface(), Surface("TEXTURED"), Surface("FLOWING"), Surface("TEXTURED", "FLOWING")];
        _sky = new ShaderProgram(gl, "screen.vert", "sky.frag");
        _vignette = new ShaderProgram(gl, "screen.vert", "vignette.frag");

        ShaderProgram Surface(params string[] defines) => new(gl, "scene.vert", "scene.frag", defines);
    }

    public void Draw(SceneView view, Grading grading)
    {
        var colorMatrix = ColorMatrixOf(grading);
        foreach (var program in _surfaces)
            SetView(program, view, colorMatrix);

        _gl.Enable(EnableCap.DepthTest);
        // Lets a surface at exactly the depth already stored draw over it.
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.Disable(EnableCap.Blend);
        DrawBatches(view, opaque: true);

        // From here depth is tested but not written, so a see-through surface does not block
        // another one drawn after it.
        _gl.DepthMask(false);
        if (view.Lighting.Sky is { } sky)
            DrawSky(sky, view, colorMatrix);
        _gl.Enable(EnableCap.Blend);
        DrawBatches(view, opaque: false);

        // Clearing the depth buffer obeys this mask too, so leaving it off would keep old depths
        // into the next frame.
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
    }

    public void DrawVignette(Color color)
    {
        _gl.Enable(EnableCap.Blend);
        _vignette.Use();
        _vignette.Set("color", color);
        CoverViewport();
    }

    public void EndFrame() => _meshes.EndFrame();

    /// <summary>Hands each mesh back the triangles that only its copy held, and frees the copies.</summary>
    public void Dispose() =>
        _meshes.Forget(
            static (mesh, geometry) =>
            {
                // Must read before returning true, because Forget then disposes of the geometry.
                // The mesh still knows its counts after letting go of the triangles.
                var (vertices, indices) = geometry.Read<Vertex>(mesh.VertexCount, mesh.IndexCount);
                mesh.TakeBack(vertices, indices);
                return true;
            }
        );

    /// <summary>A texture's first row is its top, a framebuffer's its bottom; so textures are drawn upside down.</summary>
    static float UpSignOf(SceneView view) => view.Target is null ? 1 : -1;

    /// <summary>
    /// Blends between a grey matrix and the identity by saturation, then scales by the tint. Before
    /// the tint, pure red becomes (0.3, 0.3, 0.3) at saturation 0, (0.65, 0.15, 0.15) at 0.5, and
    /// stays (1, 0, 0) at 1.
    /// </summary>
    static Matrix4x4 ColorMatrixOf(Grading grading)
    {
        var (red, green, blue) = (new Vector4(Luminance.X), new Vector4(Luminance.Y), new Vector4(Luminance.Z));
        var grey = Matrix4x4.Create(red, green, blue, Vector4.Zero);
        return Matrix4x4.Lerp(grey, Matrix4x4.Identity, grading.Saturation)
            * Matrix4x4.CreateScale(grading.Tint.ToVector().AsVector3());
    }

    /// <summary>
    /// X and Y are the slope and height of a line over distance, Z and W the densities of the other
    /// two modes. Linear fog from 10 to 60 gives -0.02 and 1.2, so the line is 1 at distance 10 and
    /// 0 at 60. The other cases keep the line at a constant 1.
    /// </summary>
    static Vector4 FogShapeOf(Lighting light)
    {
        // Keeps the divisions below finite when the fog ends where it starts, or before.
        var depth = Math.Max(light.FogEnd - light.FogStart, 0.001f);
        return (light.HasFog, light.FogMode) switch
        {
            (false, _) => new Vector4(0, 1, 0, 0),
            (_, FogMode.Linear) => new Vector4(-1 / depth, light.FogEnd / depth, 0, 0),
            (_, FogMode.Exponential) => new Vector4(0, 1, light.FogDensity, 0),
            _ => new Vector4(0, 1, 0, light.FogDensity),
        };
    }

    static void SetView(ShaderProgram program, SceneView view, Matrix4x4 colorMatrix)
    {
        var light = view.Lighting;
        program.Use();
        // At w = 1, depth 0 becomes -1, 0.5 becomes 0 and 1 stays 1. M22 turns the picture over
        // when the view has a target.
        program.Set("viewProjection", view.ViewProjection * (ToGlDepth with { M22 = UpSignOf(view) }));
        program.Set("grading", colorMatrix);
        program.Set("eye", view.Eye);
        program.Set("curvature", new Vector3(view.Curvature.Amount, view.Curvature.StartZ));
        program.Set("toSun", -light.SunDirection.Normalized);
        program.Set("sunColor", light.SunColor.Shaded(light.SunIntensity));
        program.Set("ambientSky", light.AmbientSky.Shaded(light.AmbientIntensity));
        program.Set("ambientEquator", light.AmbientEquator.Shaded(light.AmbientIntensity));
        program.Set("ambientGround", light.AmbientGround.Shaded(light.AmbientIntensity));
        program.Set("rim", light.Rim);
        program.Set("fogColor", light.FogColor);
        program.Set("fogShape", FogShapeOf(light));
    }

    void DrawBatches(SceneView view, bool opaque)
    {
        Batch? previous = null;
        var waiting = 0;
        foreach (var batch in view.Batches)
        {
            // Compares whether the batch is opaque with which kind this walk wants, and passes
            // over empty batches.
            if (batch.Blending == Blending.Opaque != opaque || batch.TriangleCount == 0)
                continue;
            // Programs, uniforms and culling persist between draws, so a run of batches with the
            // same material object sets them once. Each walk starts with no previous batch and so
            // sets its first material afresh.
            if (!ReferenceEquals(batch.Material, previous?.Material))
                SetMaterial(batch.Material);
            // Mirroring and drawing upside down each reverse the winding, and together they cancel
            // out: a mirrored batch drawn into a target has clockwise fronts again.
            var isReversed = batch.IsMirrored != UpSignOf(view) < 0;
            _gl.FrontFace(isReversed ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            DrawBatch(batch);
            previous = batch;
            // Three batches of 4,000 triangles reach 12,000, so the flush comes after the third
            // and the count starts over.
            if ((waiting += batch.TriangleCount) < TrianglesPerHandover)
                continue;
            _gl.Flush();
            waiting = 0;
        }
    }

    void SetMaterial(Material material)
    {
        var program = _surfaces[(material.Texture is null ? 0 : 1) + (material.Flow == Vector3.Zero ? 0 : 2)];
        var covers = material.Blending != Blending.Additive;
        program.Use();
        program.Set("switches", new Vector4(On(material.IsLit), On(material.Bends), On(material.IsFogged), On(covers)));
        program.Set("motion", material.Flow * GameTime.Now, material.Frames);
        if (material.Texture is { } texture)
            _textures[texture].Bind();
        if (material.IsTwoSided)
            _gl.Disable(EnableCap.CullFace);
        else
            _gl.Enable(EnableCap.CullFace);

        static float On(bool isOn) => isOn ? 1 : 0;
    }

    void DrawBatch(Batch batch)
    {
        if (batch.Stream is { } stream)
            _stream.Upload(stream.Vertices, stream.Indices, BufferUsageARB.StreamDraw);
        // The lookup comes before the instance buffer is bound, because a mesh's first use uploads
        // it and leaves its vertex buffer bound. In the other order the instances would overwrite
        // those vertices.
        var geometry = batch.Mesh is { } mesh ? _meshes[mesh] : _stream;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        // Replaces the buffer's contents but keeps its handle, so the attribute pointers recorded
        // in each geometry stay valid.
        _gl.BufferData(BufferTargetARB.ArrayBuffer, batch.Instances, BufferUsageARB.StreamDraw);
        geometry.Draw(0, batch.IndexCount, batch.Instances.Length);
    }

    void DrawSky(Sky sky, SceneView view, Matrix4x4 colorMatrix)
    {
        // The sky does not pass through the view's projection, so the spread and the upside-down
        // sign are applied to its axes here. Multiplying (x, y, 1, 0) by the matrix below gives x
        // * right + y * up + forward.
        var (right, up) = (view.Right * view.Spread.X, view.Up * view.Spread.Y * UpSignOf(view));
        _sky.Use();
        _sky.Set("rays", Matrix4x4.Create(right.AsVector4(), up.AsVector4(), view.Forward.AsVector4(), Vector4.Zero));
        _sky.Set("top", Graded(sky.Top), sky.Stars);
        _sky.Set("middle", Graded(sky.Middle));
        _sky.Set("horizon", Graded(sky.Horizon));
        _sky.Set("below", Graded(sky.Below));
        CoverViewport();

        // Sky colours are graded here, before they reach the shader, while surfaces receive the
        // matrix itself.
        Vector3 Graded(Color color) => Vector3.TransformNormal(color.ToVector().AsVector3(), colorMatrix);
    }

    void CoverViewport()
    {
        // The last batch may have left either winding as the front, so culling is turned off to
        // keep the triangle from vanishing.
        _gl.Disable(EnableCap.CullFace);
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    GpuGeometry Upload(Mesh mesh)
    {
        var geometry = GpuGeometry.ForScene(_gl, _instances);
        geometry.Upload(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw);
        // Only after the upload, which still reads the mesh's own arrays.
        mesh.LetGo();
        return geometry;
    }
}
