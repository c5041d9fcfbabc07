using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Generic;
using static Orvane.Content.Run.Clutter;

namespace Orvane.Content.Run;

/// <summary>
/// Crates and barrels left on the road, which the runner barges through and sends flying: loose pieces never trip
/// him. A pile is chosen afresh for each copy of a segment, and stands whole again whenever the segment comes back.
/// </summary>
public static class Breakables
{
    /// <summary>One of the piles, at random.</summary>
    public static SceneObject Pile() =>
        new SceneObject("Pile").With(new RandomSpawner { Pool = [Crates, Barrels], SpawnOnStart = true });

    /// <summary>The runner's reach knocks loose whatever piece it meets, up, aside and a little ahead, spinning.</summary>
    public static ApplyRandomForces Shove() =>
        new()
        {
            _mask = LayerMask.Of(Layers.Debris),
            _minMaxForce = (new(-6, 5, 12), new(6, 9, 20)),
            _minMaxTorque = (new(-9, -6, -9), new(9, 6, 9)),
        };

    /// <summary>Four crates, of which three are there at a time, and one on top.</summary>
    static SceneObject Crates()
    {
        const float half = CrateSize / 2 + 0.03f;
        SceneObject[] floor =
        [
            .. new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) }.Select(corner =>
                CrateAt(new(corner.Item1 * half, 0, corner.Item2 * half))
            ),
        ];
        var top = Smashing(CrateAt(new(0, CrateSize, 0)));
        return new SceneObject("Crates", [.. floor, top]).With(
            new RandomToggle { _probability = 0.75f, _groupToggle = floor }
        );
    }

    /// <summary>Three barrels in a row across the lane, each turned its own way.</summary>
    static SceneObject Barrels()
    {
        var (left, middle, right) = (BarrelAt(-0.8f), BarrelAt(0), BarrelAt(0.8f));
        return new SceneObject("Barrels", left, Smashing(middle), right);
    }

    static SceneObject CrateAt(Vector3 place)
    {
        var looks = Crate.Build().With(new RandomRotate { _randomRotateY = [0, 90, 180, 270] });
        return Piece(looks, new(CrateSize), place);
    }

    static SceneObject BarrelAt(float x)
    {
        var diameter = BarrelRadius * 2;
        return Piece(Barrel.Build(), new(diameter, BarrelHeight, diameter), new(x, 0, 0))
            .With(new RandomObjectRotation());
    }

    /// <summary>A piece rests, out of the physics, until it is hit; then it tumbles until the segment is laid again.</summary>
    static SceneObject Piece(SceneObject looks, Vector3 size, Vector3 place) =>
        new SceneObject("Piece", looks) { Layer = Layers.Debris }
            .At(place)
            .With(
                new Body { IsKinematic = true },
                new BoxCollider { Size = size, Center = new(0, size.Y / 2, 0) },
                new ResetPhysicsOnReEnable()
            );

    /// <summary>The piece that answers for its pile: one crash and a cloud of sawdust for each time it is laid.</summary>
    static SceneObject Smashing(SceneObject piece)
    {
        var sawdust = piece.AddEmitter(PerkParticles.Sawdust);
        var answer = new GenericTriggerEditorEvent { _layerToCollide = LayerMask.Of(Layers.PlayerReach) };
        var once = new ToggleComponent { _componentToToggle = answer };
        answer._onTriggerEnterGameEvent =
            piece.AddSound(TrackSounds.Smash, positional: true) + sawdust.Play + (Action)once.ToggleComponentState;
        return piece.With(answer, once, new OnEnableResponse { OnEnableEvent = () => answer.Enabled = true });
    }
}
