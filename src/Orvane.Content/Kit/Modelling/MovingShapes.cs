using Orvane.Engine.Animation;

namespace Orvane.Content.Kit.Modelling;

/// <summary>Sets a shape moving about the origin. Place the joint afterwards.</summary>
public static class MovingShapes
{
    extension(Shape shape)
    {
        /// <summary>One turn about x, y or z each period. A negative period turns it the other way.</summary>
        public Joint Spinning(Vector3 axis, float period) => shape.Moving(new Loop(period) { Turn = axis * 360 });

        public Joint Swaying(Vector3 degrees, float period, float phase = 0) =>
            shape.Moving(new Loop(period, phase) { Sway = degrees });

        public Joint Bobbing(float height, float period, float phase = 0) =>
            shape.Moving(new Loop(period, phase) { Bob = Vector3.Up * height });

        public Joint Moving(Loop loop) => ((Joint)shape).Moving(loop);
    }
}
