using Orvane.Content.Kit.Modelling;
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Content.Run.Events;

/// <summary>What an event's segments can <see cref="SegmentDrawing.Put(char, Template)"/> on their track.</summary>
public static class EventPickups
{
    const float Hover = 1.1f;

    /// <summary>
    /// A tub of protein powder, shown only in the protein event's runs: each one run through counts towards the
    /// event's rewards.
    /// </summary>
    /// <param name="tub">Its look, about a metre tall, standing on its base.</param>
    /// <param name="odds">That it is there at all, each time its segment is laid.</param>
    public static Template ProteinTub(Model tub, float odds = 1) => () => Collectable(RunType.MemeRun, tub, odds);

    /// <summary>Bobs at the villain's chest, and is collected with the perk pickups' sparkle and sound.</summary>
    static SceneObject Collectable(RunType runType, Model look, float odds)
    {
        var height = Vector3.Up * Hover;
        var floating = new SceneObject("Floating", look.Build()).At(height * 0.6f);
        var entry = new PickableType(runType, floating)
        {
            OddToAppear = odds,
            PickableEvent = PerkEvents.PickupTaken.Raise,
            Container = floating.Transform,
            BackAndForthMoveSpeed = 0.3f,
            BackAndForthPositions = [height * 0.8f, height * 0.6f],
        };
        return PickupBody.Around(floating, height, entry);
    }
}
