using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>The few shapes of collider that the whole track is made of. Each is centred in x and z.</summary>
public static class Solids
{
    /// <summary>Deep enough that a runner who falls into a pit meets its far wall instead of passing beneath it.</summary>
    const float FloorDepth = 4;

    /// <summary>A runner whose feet come this near to the top of a block scrambles onto it.</summary>
    const float Ledge = 0.5f;

    public static SceneObject Box(
        string name,
        int layer,
        float width,
        float bottom,
        float top,
        float length,
        bool isTrigger = false
    ) =>
        new SceneObject(name) { Layer = layer }
            .At(0, (bottom + top) / 2, 0)
            .With(new BoxCollider { Size = new Vector3(width, top - bottom, length), IsTrigger = isTrigger });

    /// <summary>With its top at y = 0.</summary>
    public static SceneObject Floor(float width, float length, float depth = FloorDepth) =>
        Box("Floor", Layers.Ground, width, -depth, 0, length);

    /// <summary>Deadly on every side.</summary>
    public static SceneObject Hazard(float width, float bottom, float top, float length) =>
        Box("Hazard", Layers.Obstacles, width, bottom, top, length);

    /// <summary>Safe to run on and to brush against, deadly to run into.</summary>
    public static SceneObject Block(float width, float height, float length) =>
        new(
            "Block",
            Box("Bulk", Layers.Ground, width, 0, height, length),
            Hazard(width - 0.3f, 0, height - Ledge, 0.2f).At(0, (height - Ledge) / 2, -length / 2)
        );

    /// <summary>Rises towards +z, and is solid beneath its slope.</summary>
    public static SceneObject Ramp(float width, float height, float length) =>
        new SceneObject("Ramp") { Layer = Layers.Ground }
            .At(0, height / 2, 0)
            .Turned(-MathF.Atan2(height, length) * Maths.ToDegrees, 0, 0)
            .With(
                new BoxCollider
                {
                    Size = new Vector3(width, height, float.Hypot(height, length)),
                    Center = Vector3.Down * height / 2,
                }
            );

    /// <summary>Waits beneath a hole in the floor.</summary>
    public static SceneObject Abyss(float width, float length) =>
        Box("Abyss", Layers.InstaDeath, width, -7.5f, -1.5f, length, isTrigger: true);

    /// <summary>A trigger that stands on the floor.</summary>
    public static SceneObject Zone(float width, float height, float length) =>
        Box("Zone", Layers.Default, width, -0.5f, height, length, isTrigger: true);

    /// <summary>Makes a zone answer the runner once for each time that it is switched on.</summary>
    public static Component[] AnsweringOnce(Action action)
    {
        var isDue = false;
        return
        [
            new OnEnableResponse { OnEnableEvent = () => isDue = true },
            new TriggerResponse { OnTriggerEnterEvent = Answer },
        ];

        void Answer()
        {
            if (!isDue)
                return;
            isDue = false;
            action();
        }
    }
}
