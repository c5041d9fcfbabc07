using System.Runtime.InteropServices;

namespace Orvane.Engine.Rendering;

/// <summary>Builds each frame's draw lists. Whoever owns a window plays them after the frame.</summary>
public sealed class RenderSystem : WorldSystem
{
    readonly List<Renderer> _renderers = [];
    readonly List<SceneView> _views = [];

    /// <summary>The views of the cameras that draw into textures.</summary>
    public ReadOnlySpan<SceneView> TextureViews => CollectionsMarshal.AsSpan(_views);

    /// <summary>What the main camera sees, if there is one.</summary>
    public SceneView? ScreenView { get; private set; }

    /// <summary>What is drawn over the scene. It is emptied before each frame's layout.</summary>
    public Overlay Overlay { get; } = new();

    /// <summary>The post effects in force, blended by their weights.</summary>
    public Grading Grading { get; private set; } = Grading.None;

    /// <summary>What it takes to draw this frame's lists.</summary>
    public (int DrawCalls, int Triangles) Cost
    {
        get
        {
            var cost = (DrawCalls: Overlay.Batches.Length, Triangles: Overlay.Indices.Length / 3);
            foreach (var view in _views)
                Count(view);
            if (ScreenView is not null)
                Count(ScreenView);
            return cost;

            void Count(SceneView view)
            {
                cost.DrawCalls += view.Batches.Length + (view.Lighting.Sky is null ? 0 : 1);
                foreach (var batch in view.Batches)
                    cost.Triangles += batch.TriangleCount;
            }
        }
    }

    internal Lighting Lighting { get; } = new();
    internal List<SceneCamera> Cameras { get; } = [];
    internal List<PostEffect> PostEffects { get; } = [];

    internal HashSet<GraphicsStateCollection> Traces { get; } = [];
    internal SceneCamera? MainCamera => Cameras.FindLast(static camera => camera.Target is null);

    /// <summary>First, so that the overlay is empty before anything fills it.</summary>
    protected internal override int Order => int.MinValue;

    protected internal override void Run(FramePhase phase)
    {
        if (phase == FramePhase.Layout)
            Overlay.Clear();
        if (phase != FramePhase.Draw)
            return;
        BuildViews();
        Grading = Grading.None;
        foreach (var effect in PostEffects)
            Grading = Grading.Lerp(Grading, effect.Grading, effect.Weight);
    }

    internal static void Remove(Renderer renderer)
    {
        if (renderer.Peers is not { } peers)
            return;
        var last = peers[^1];
        peers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        peers.RemoveAt(peers.Count - 1);
        renderer.Peers = null;
    }

    internal void Add(Renderer renderer)
    {
        var peers = RenderersOn(renderer.Object.GetInParents<Stage>());
        (renderer.Peers, renderer.Slot) = (peers, peers.Count);
        peers.Add(renderer);
    }

    void BuildViews()
    {
        _views.Clear();
        foreach (var camera in Cameras)
            if (camera.Target is not null)
                _views.Add(Build(camera));
        ScreenView = MainCamera is { } main ? Build(main) : null;
        if (ScreenView is not null)
            foreach (var trace in Traces)
                trace.Record(ScreenView);
    }

    SceneView Build(SceneCamera camera)
    {
        camera.View.Build(camera, RenderersOn(camera.Stage));
        return camera.View;
    }

    List<Renderer> RenderersOn(Stage? stage) => stage?.Renderers ?? _renderers;
}
