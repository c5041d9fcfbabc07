namespace Orvane.Engine.Animation;

/// <summary>Keeps a piece of scenery moving about the pose it was built in: a gear, a flag, a waterfall.</summary>
public sealed class LoopingMotion(Loop loop) : Component
{
    Vector3 _restPosition;
    Quaternion _restRotation;

    protected override void OnCreate() =>
        (_restPosition, _restRotation) = (Transform.LocalPosition, Transform.LocalRotation);

    protected override void OnFrame()
    {
        var cycle = Maths.Repeat(GameTime.Now / loop.Period + loop.Phase, 1);
        var wave = float.SinPi(2 * cycle);
        Transform.LocalPosition = _restPosition + loop.Bob * wave + loop.Flow * cycle;
        Transform.LocalRotation = _restRotation * Rotations.Euler(loop.Sway * wave + loop.Turn * cycle);
    }
}
