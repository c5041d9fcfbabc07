using Orvane.Data;
using static Orvane.Content.Run.PerkArt;

namespace Orvane.Content.Run;

/// <summary>
/// The arch of the perk choice. Nothing runs into it, but a flight takes the camera as high as its lintel, so the lintel
/// with its cards and the pillars keep the camera out.
/// </summary>
public static class ChoiceGate
{
    /// <summary>The cards hang a little in front of the lintel, toward the camera.</summary>
    const float SignFront = -0.8f;

    const float SignBack = 0.4f;
    const float PillarWidth = 1.3f;

    public static SceneObject Build() =>
        new(
            "Choice gate",
            PerkArt.ChoiceGate.Build(),
            Stop(2 * ChoiceGateHalfWidth, ChoiceGateOpening, ChoiceGateTop, 0),
            Stop(PillarWidth, 0, ChoiceGateOpening, -ChoiceGatePillarX),
            Stop(PillarWidth, 0, ChoiceGateOpening, ChoiceGatePillarX)
        );

    static SceneObject Stop(float width, float bottom, float top, float x) =>
        Solids
            .Box("Camera stop", Layers.CameraBlocker, width, bottom, top, SignBack - SignFront)
            .At(x, (bottom + top) / 2, (SignFront + SignBack) / 2);
}
