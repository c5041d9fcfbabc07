using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>
/// The villain himself. Others may attach to the joints "Head", "Jaw", "Chest", "HandLeft" and "HandRight"; turning
/// "Jaw" about +x opens it.
/// </summary>
public static class Vorgath
{
    public static Model Model { get; } = Dressed("Vorgath", VorgathLook.Classic);

    /// <summary>
    /// A skin: the same rig in another build and other colours, crown, cape and tail. Keep the result, since it holds
    /// the meshes.
    /// </summary>
    public static Model Dressed(string name, VorgathLook look) =>
        new(name, () => new VorgathRig(look).Sculpt().Scaled(0.95f));

    /// <summary>The figure with an animator on its root, which plays one of <see cref="VorgathAnimators"/>.</summary>
    public static SceneObject Build(AnimatorController controller, Model? skin = null) =>
        (skin ?? Model).Build().With(new Animator { Controller = controller });
}
