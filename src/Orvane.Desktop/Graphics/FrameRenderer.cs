using Silk.NET.OpenGL;
using Texture = Orvane.Engine.Rendering.Texture;

namespace Orvane.Desktop.Graphics;

/// <summary>Plays the engine's draw lists.</summary>
internal sealed class FrameRenderer : IDisposable
{
    const uint WindowFramebuffer = 0;
    const int SmoothSamples = 4;

    /// <summary>
    /// Textures are large and quickly uploaded again, so they do not linger; except those whose pixels were let go of,
    /// which would have to be painted again.
    /// </summary>
    const int FramesPerTextureSweep = 60;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software"];

    readonly GL _gl = GlLoader.Load();
    readonly GpuCache<Texture, GpuTexture> _textures;
    readonly GpuCache<Texture, Surface> _textureSurfaces;
    readonly ScenePass _scene;
    readonly OverlayPass _overlay;
    readonly uint _textureFramebuffer;
    readonly Smoothing _smoothing;
    Surface? _screenSurface;
    Surface? _stillScene;

    /// <summary>The scene that the last frame drew into the screen's surface, which holds it still.</summary>
    SceneView? _sceneOnSurface;

    int _discardsSeen;

    public FrameRenderer()
    {
        _textures = new(FramesPerTextureSweep, texture => new GpuTexture(_gl, texture), texture => texture.IsOnlyCopy);
        _smoothing = new Smoothing(_gl, SoftwareRenderers.Any(DeviceName.Contains));
        _textureSurfaces = new(FramesPerTextureSweep, texture => new Surface(
            _gl,
            texture.Width,
            texture.Height,
            _smoothing.SamplesFor(SmoothSamples)
        ));
        _scene = new ScenePass(_gl, _textures);
        _overlay = new OverlayPass(_gl, _textures);
        _textureFramebuffer = _gl.GenFramebuffer();
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.Enable(EnableCap.Multisample);

        // The window library leaves culling on, which would hide the interface until a first scene has been drawn.
        _gl.Disable(EnableCap.CullFace);
        WarmMipmaps();
    }

    /// <summary>
    /// A software renderer compiles its mipmap generation anew for a texture whose width or height is not a power of two,
    /// which took 60 to 80 ms in the frame that first handed over such a texture, a pack's wrapper: done here instead.
    /// </summary>
    void WarmMipmaps()
    {
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(3, 3), (4, 3), (3, 4)])
            new GpuTexture(_gl, new Texture(width, height)).Dispose();
    }

    public string DeviceName => _gl.GetStringS(StringName.Renderer);

    /// <summary>While the window is still open: what only its copies held goes back to its owners, for a later window.</summary>
    public void Dispose()
    {
        LetStillSceneGo();
        _scene.Dispose();
    }

    /// <summary>Draws the frame into the play area of the window, inside a surround that fills the rest.</summary>
    public void Draw(RenderSystem frame, PixelArea playArea, Overlay surround, PixelArea window)
    {
        Draw(frame, WindowFramebuffer, playArea, Quality.Current.Samples);
        _overlay.Draw(surround, window);
    }

    /// <summary>Draws the frame into a picture instead.</summary>
    public Texture Capture(RenderSystem frame, int width, int height)
    {
        using var surface = new Surface(_gl, width, height, samples: 1);
        Draw(frame, surface.Handle, surface.Area, Quality.Current.Samples);
        return surface.Read();
    }

    void Draw(RenderSystem frame, uint framebuffer, PixelArea area, int samples)
    {
        foreach (var view in frame.TextureViews)
            DrawIntoTexture(view, view.Target!);
        FrameParts.End("drawing the stages");

        Begin(framebuffer, area, Color.Black);
        if (frame.ScreenView is { } screen && !frame.Overlay.HidesScene)
            DrawScene(screen, frame.Grading, framebuffer, area, samples, frame.Overlay.DimsScene);
        else
        {
            LetStillSceneGo();
            _sceneOnSurface = null;
        }
        FrameParts.End("drawing the scene");
        _overlay.Draw(frame.Overlay, area);
        FrameParts.End("drawing the overlay");
        KeepAhead(frame.Overlay.Ahead);
        FrameParts.End("copies ahead");

        _scene.EndFrame();
        ForgetDiscarded();
        _textures.EndFrame();
        _textureSurfaces.EndFrame();
        FrameParts.End("sweeping copies");
    }

    /// <summary>
    /// A page that the atlas drops goes at once: the atlas makes another as it drops one, and waiting for the sweep kept
    /// several of 8 MB on the software renderer past the atlas's bound.
    /// </summary>
    void ForgetDiscarded()
    {
        if (_discardsSeen == Texture.Discards)
            return;
        _discardsSeen = Texture.Discards;
        _textures.Forget(static texture => texture.IsDiscarded);
    }

    /// <summary>Copies what a screen built ahead will draw before the frame that first shows it, and keeps the copies.</summary>
    void KeepAhead(IReadOnlyList<TextureAhead> ahead)
    {
        for (var i = 0; i < ahead.Count; i++)
        {
            var (texture, isTarget) = ahead[i];
            if (isTarget)
                _ = _textureSurfaces[texture];
            _ = _textures[texture];
        }
    }

    /// <summary>
    /// A scene that may stand still behind a popup that darkens it is drawn once as the popup comes, and shown from that
    /// picture while it stays: on the software renderer the menu's scenery took half of each frame of a popup over it.
    /// </summary>
    void DrawScene(SceneView view, Grading grading, uint framebuffer, PixelArea area, int samples, bool isDimmed)
    {
        if (!isDimmed || !view.StandsStillWhenDimmed)
        {
            LetStillSceneGo();
            DrawScene(view, grading, framebuffer, area, samples);
            return;
        }
        if (_stillScene is null || _stillScene.Area.Size != area.Size)
        {
            LetStillSceneGo();
            // The last frame's scene is a frame old and soon darkened: drawing it again made the frame that first
            // showed a popup over the menu twice as long as the menu's own.
            if (_sceneOnSurface == view && _screenSurface?.Area.Size == area.Size)
                ShowScene(_screenSurface, grading, framebuffer, area);
            else
                DrawScene(view, grading, framebuffer, area, samples);
            _sceneOnSurface = null;
            _stillScene = new Surface(_gl, area.Width, area.Height, samples: 1);
            _stillScene.CopyFrom(framebuffer, area);
        }
        else
            _stillScene.CopyTo(framebuffer, area);
        Bind(framebuffer, area);
    }

    void LetStillSceneGo()
    {
        _stillScene?.Dispose();
        _stillScene = null;
    }

    void DrawScene(SceneView view, Grading grading, uint framebuffer, PixelArea area, int samples)
    {
        if (samples > 1)
        {
            var surface = ScreenSurface(area, _smoothing.SamplesFor(samples));
            Begin(surface.Handle, surface.Area, Color.Black);
            _scene.Draw(view, grading);
            ShowScene(surface, grading, framebuffer, area);
            _sceneOnSurface = view;
            return;
        }
        _sceneOnSurface = null;
        _scene.Draw(view, grading);
        if (grading.Vignette.A > 0)
            _scene.DrawVignette(grading.Vignette);
    }

    /// <summary>Puts the scene that the surface holds into the frame, smoothed, with its vignette.</summary>
    void ShowScene(Surface surface, Grading grading, uint framebuffer, PixelArea area)
    {
        _smoothing.Resolve(surface, framebuffer, area);
        Bind(framebuffer, area);
        if (grading.Vignette.A > 0)
            _scene.DrawVignette(grading.Vignette);
    }

    void DrawIntoTexture(SceneView view, Texture target)
    {
        var (surface, texture) = (_textureSurfaces[target], _textures[target]);
        Begin(surface.Handle, surface.Area, Color.Clear);
        _scene.Draw(view, Grading.None);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _textureFramebuffer);
        _gl.FramebufferTexture(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            texture.Handle,
            0
        );
        _smoothing.Resolve(surface, _textureFramebuffer, surface.Area);
        texture.RefreshMipmaps();
    }

    Surface ScreenSurface(PixelArea area, int samples)
    {
        if (_screenSurface is not null && _screenSurface.Area.Size == area.Size && _screenSurface.Samples == samples)
            return _screenSurface;
        _screenSurface?.Dispose();
        return _screenSurface = new Surface(_gl, area.Width, area.Height, samples);
    }

    void Begin(uint framebuffer, PixelArea area, Color background)
    {
        Bind(framebuffer, area);
        _gl.ClearColor(background.R, background.G, background.B, background.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    void Bind(uint framebuffer, PixelArea area)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }
}
