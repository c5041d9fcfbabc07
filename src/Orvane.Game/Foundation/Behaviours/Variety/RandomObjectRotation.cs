/*
 * Runs once, at creation: each axis that is switched on gets a drawn world angle, and the others
 * are written back as they were read. The draw is either any angle up to 360 or, through
 * RandomRotate, one from the axis's list.
 */
namespace Orvane.Generic;

/// <summary>Replaces some of its object's world angles by random ones, once.</summary>
public sealed class RandomObjectRotation : Component
{
    internal bool _useDiscreteRotation = false;
    internal bool _randomX = false;
    internal bool _randomY = true;
    internal bool _randomZ = false;
    internal float[] _discreteXRotations = [];
    internal float[] _discreteYRotations = [];
    internal float[] _discreteZRotations = [];

    protected override void OnCreate()
    {
        var angles = Transform.Euler;
        Transform.Euler = new Vector3(
            _randomX ? Draw(_discreteXRotations) : angles.X,
            _randomY ? Draw(_discreteYRotations) : angles.Y,
            _randomZ ? Draw(_discreteZRotations) : angles.Z
        );
    }

    /// <summary>
    /// With discrete rotation on, an empty list gives 0, not the angle the object had.
    /// </summary>
    float Draw(float[] choices) => _useDiscreteRotation ? RandomRotate.PickAngle(choices) : Rng.Range(0f, 360f);
}
