namespace Orvane.Generic;

/// <summary>Gives its object a local rotation from a choice of angles for each axis.</summary>
public sealed class RandomRotate : Component
{
    internal float[] _randomRotateX = [];
    internal float[] _randomRotateY = [];
    internal float[] _randomRotateZ = [];

    public void OnRandomRotate() =>
        Transform.LocalEuler = new Vector3(
            PickAngle(_randomRotateX),
            PickAngle(_randomRotateY),
            PickAngle(_randomRotateZ)
        );

    internal static float PickAngle(float[] choices) => choices.Length == 0 ? 0 : Rng.Pick(choices);

    protected override void OnFirstFrame() => OnRandomRotate();
}
