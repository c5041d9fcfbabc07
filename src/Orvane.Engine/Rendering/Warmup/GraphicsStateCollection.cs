using Newtonsoft.Json;

namespace Orvane.Engine.Rendering;

/// <summary>The graphics states that were drawn on one kind of device, so that they can be drawn early next time.</summary>
public sealed class GraphicsStateCollection
{
    const int WarmUpPixels = 16;

    public string Platform { get; init; } = DeviceFacts.Current.Platform;
    public string GraphicsDevice { get; init; } = DeviceFacts.Current.GraphicsDevice;
    public string QualityName { get; init; } = Quality.Current.Name;
    public HashSet<GraphicsState> States { get; init; } = [];

    /// <summary>The number of shader variants among the states.</summary>
    public int VariantCount => States.DistinctBy(state => (state.IsLit, state.IsTextured)).Count();

    public bool IsTracing => World.System<RenderSystem>().Traces.Contains(this);
    public bool IsWarmedUp { get; private set; }

    public static GraphicsStateCollection Parse(string json) =>
        JsonConvert.DeserializeObject<GraphicsStateCollection>(json)
        ?? throw new JsonException("The collection is null.");

    public string ToJson() =>
        JsonConvert.SerializeObject(
            new
            {
                Platform,
                GraphicsDevice,
                QualityName,
                States,
            }
        );

    /// <summary>Adds whatever the main camera draws from now on. False if it was tracing already.</summary>
    public bool BeginTrace() => World.System<RenderSystem>().Traces.Add(this);

    public void EndTrace() => World.System<RenderSystem>().Traces.Remove(this);

    /// <summary>Has every state drawn in the coming frame, out of the player's sight.</summary>
    public void WarmUp()
    {
        var camera = new SceneObject("Camera")
            .At(0, 0, -3)
            .With(new SceneCamera { Target = new(WarmUpPixels, WarmUpPixels) });
        var stage = new SceneObject("Warm-up", camera).With(new Stage());
        foreach (var state in States)
            stage.AddChild(new SceneObject().With(new MeshRenderer(Mesh.Cube, state.ToMaterial())));
        MainLoop.After(Wait.NextFrame, World.Spawn(stage).Destroy);
        IsWarmedUp = true;
    }

    internal void Record(SceneView view)
    {
        foreach (var batch in view.Batches)
            States.Add(GraphicsState.Of(batch));
    }
}
