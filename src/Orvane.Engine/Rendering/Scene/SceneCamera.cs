namespace Orvane.Engine.Rendering;

/// <summary>Looks along its object's z axis. Screen points are pixels from the bottom left of the picture.</summary>
public sealed class SceneCamera : Component
{
    /// <summary>The camera that fills the screen: the last one enabled of those that have no target.</summary>
    public static SceneCamera? Main => World.System<RenderSystem>().MainCamera;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 400;

    /// <summary>The camera draws into this texture instead of the screen; show it through a <see cref="Sprite"/>.</summary>
    public Texture? Target { get; init; }

    /// <summary>
    /// Behind a popup that darkens the whole window, its scene may be drawn once and shown as that picture until the
    /// popup goes: for a scene that is only a backdrop, never for play.
    /// </summary>
    public bool StandsStillWhenDimmed { get; init; }

    public Vector2 PixelSize => Target?.Size ?? Application.ScreenSize;
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Half the width and height of the view, one metre ahead.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(FieldOfView * Maths.ToRadians / 2);

    /// <summary>World space to clip space, for row vectors, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.Invert(Transform.Matrix, out var inverse) ? inverse : Matrix4x4.Identity;
            var angle = Math.Clamp(FieldOfView, 1, 179) * Maths.ToRadians;
            return view * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, Aspect, NearClip, FarClip);
        }
    }

    internal Stage? Stage { get; private set; }
    internal SceneView View { get; } = new();

    /// <summary>Where a point is drawn, the world's bend included. Z is its distance ahead, negative behind.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(Curvature.SeenBy(this).Bend(point), ViewProjection);
        var across = new Vector2(clip.X, clip.Y) / (clip.W == 0 ? 1e-6f : clip.W);
        return new Vector3((across + Vector2.One) / 2 * PixelSize, clip.W);
    }

    protected override void OnEnable()
    {
        Stage = Object.GetInParents<Stage>();
        World.System<RenderSystem>().Cameras.Add(this);
    }

    protected override void OnDisable() => World.System<RenderSystem>().Cameras.Remove(this);
}
