/*
 * Draws the live particles for one view, unless a canvas graphic does. Draw takes each to world
 * space, culls it, then adds either a mesh or a card whose half-extents come from Card or Streak.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

public sealed partial class ParticleEffect
{
    protected internal override void Draw(SceneView view)
    {
        if (Count == 0 || IsOnCanvas)
            return;
        var space = IsLocal ? Transform.Matrix : Matrix4x4.Identity;
        var scale = IsLocal ? Transform.WorldScale.Y : 1;
        GeometryStream? cards = null;
        foreach (ref readonly var particle in Particles)
        {
            var center = Vector3.Transform(particle.Position, space);
            var (size, color) = style.Appearance(particle);
            size *= scale;
            // A particle ended through End keeps its place in the span until the next Move, so it
            // is skipped here.
            if (!particle.IsAlive || !view.Sees(Bounds.Around(center, new Vector3(size * 2)), style.Look))
                continue;
            if (style.Mesh is { } mesh)
            {
                view.Add(mesh, style.Look, Tumbled(particle, center, size), color * Tint, Emission);
                continue;
            }

            // As a normal, the velocity takes the matrix's rotation and scale but not its
            // translation. A Stretch of 0 gives zero travel, hence a plain card.
            var travel = Vector3.TransformNormal(particle.Velocity, space) * style.Stretch;
            var (right, up) =
                travel == Vector3.Zero ? Card(view, particle.Angle, size) : Streak(center - view.Eye, travel, size);
            (cards ??= view.Stream(style.Look)).AddCard(center, right, up, color * Tint);
        }
    }

    static Matrix4x4 Tumbled(in Particle particle, Vector3 center, float size) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromQuaternion(Rotations.Euler(particle.Angle, particle.Angle * 0.7f, 0))
        * Matrix4x4.CreateTranslation(center);

    /// <summary>
    /// Right is perpendicular to the line of sight, so the streak faces the eye. Travel of 2 at
    /// size 0.5 gives a card 2.5 long and 0.5 wide.
    /// </summary>
    static (Vector3 Right, Vector3 Up) Streak(Vector3 sight, Vector3 travel, float size) =>
        (Vector3.Cross(travel, sight).Normalized * (size / 2), (travel + travel.Normalized * size) / 2);

    (Vector3 Right, Vector3 Up) Card(SceneView view, float angle, float size)
    {
        var (right, up) = style.LiesFlat ? (Vector3.Right, Vector3.Forward) : (view.Right, view.Up);
        var (sin, cos) = MathF.SinCos(angle * Maths.ToRadians);
        return ((right * cos + up * sin) * (size / 2), (up * cos - right * sin) * (size / 2));
    }
}
