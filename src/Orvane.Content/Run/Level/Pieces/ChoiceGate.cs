using Orvane.Data;
using static Orvane.Content.Run.PerkArt;

namespace Orvane.Content.Run;

/// <summary>
/// The arch of the perk choice. Nothing runs into it, but a flight takes the camera as high as its lintel, so all of
/// it that can be seen keeps the camera out: the lintel with its cards, the pillars and the curtains between them.
/// </summary>
public static class ChoiceGate
{
    /// <summary>The cards hang a little in front of the lintel, toward the camera.</summary>
    const float SignFront = -0.8f;

    /// <summary>The back of the pillars, which are the deepest part.</summary>
    const float Back = 0.65f;

    const float PillarWidth = 1.3f;

    /// <summary>Each curtain is kept out as a stack of steps that follow its edge as it gathers toward the top.</summary>
    const int CurtainSteps = 10;

    public static SceneObject Build()
    {
        var gate = new SceneObject(
            "Choice gate",
            PerkArt.ChoiceGate.Build(),
            Stop(2 * ChoiceGateHalfWidth, ChoiceGateOpening, ChoiceGateTop, 0),
            Stop(PillarWidth, 0, ChoiceGateOpening, -ChoiceGatePillarX),
            Stop(PillarWidth, 0, ChoiceGateOpening, ChoiceGatePillarX)
        );
        var step = (ChoiceGateOpening - ChoiceGateCurtainBottom) / CurtainSteps;
        for (var i = 0; i < CurtainSteps; i++)
        {
            var bottom = ChoiceGateCurtainBottom + i * step;
            var inner = ChoiceGateCurtainInnerX(bottom + step);
            var (width, x) = (ChoiceGatePillarX - inner, (ChoiceGatePillarX + inner) / 2);
            gate.AddChild(Stop(width, bottom, bottom + step, -x));
            gate.AddChild(Stop(width, bottom, bottom + step, x));
        }
        return gate;
    }

    static SceneObject Stop(float width, float bottom, float top, float x) =>
        Solids
            .Box("Camera stop", Layers.CameraBlocker, width, bottom, top, Back - SignFront)
            .At(x, (bottom + top) / 2, (SignFront + Back) / 2);
}
