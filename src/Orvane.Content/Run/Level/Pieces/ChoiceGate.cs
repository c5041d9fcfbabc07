using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Managers;
using Orvane.UI;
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
        SceneObject[] cards = [.. PerkArt.ChoiceGateCards.Select(card => card.Build())];
        var gate = new SceneObject(
            "Choice gate",
            [
                PerkArt.ChoiceGate.Build(),
                .. cards,
                Stop(2 * ChoiceGateHalfWidth, ChoiceGateOpening, ChoiceGateTop, 0),
                Stop(PillarWidth, 0, ChoiceGateOpening, -ChoiceGatePillarX),
                Stop(PillarWidth, 0, ChoiceGateOpening, ChoiceGatePillarX),
            ]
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
        return gate.With(new DealtCards(cards));
    }

    static SceneObject Stop(float width, float bottom, float top, float x) =>
        Solids
            .Box("Camera stop", Layers.CameraBlocker, width, bottom, top, Back - SignFront)
            .At(x, (bottom + top) / 2, (SignFront + Back) / 2);
}

/// <summary>
/// Hangs as many cards over the arch as the choice beneath it will deal: a lone villain's card in the middle, a pair
/// from the left as the choice places them. A perk forced on the way there counts as it is taken.
/// </summary>
sealed class DealtCards(SceneObject[] cards) : Component
{
    protected override void OnEnable() => Show();

    protected override void OnFrame() => Show();

    void Show()
    {
        var dealt = Manager.Get<GameManager>() is { } game
            ? UIPerkSelection.OffersDue(game, Cast.Villains)
            : cards.Length;
        for (var i = 0; i < cards.Length; i++)
            cards[i].SetActive(dealt == 1 ? i == 1 : i < dealt);
    }
}
