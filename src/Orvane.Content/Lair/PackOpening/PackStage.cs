using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using static Orvane.Content.Kit.Modelling.Shapes;

namespace Orvane.Content.Lair;

/// <summary>The 3D pack, lit on a stage of its own and shown in the screen as a picture.</summary>
static class PackStage
{
    /// <summary>Where the pack stands on the screen, in canvas units from the middle.</summary>
    public const float Y = 140;

    static readonly Lighting Light = new()
    {
        Sky = null,
        HasFog = false,
        SunDirection = Vector3.Normalize(new(-0.4f, -0.5f, 0.75f)),
    };

    /// <summary>The wrapper each size wears.</summary>
    public static CardPacksData Materials =>
        World.Once(() =>
            new CardPacksData
            {
                CardPacks =
                [
                    new(CardPackTypes.Small, Wrapper(CardPackTypes.Small)),
                    new(CardPackTypes.Medium, Wrapper(CardPackTypes.Medium)),
                    new(CardPackTypes.Large, Wrapper(CardPackTypes.Large)),
                ],
            }
        );

    static readonly Model Pack = new("Pack", () =>
        new Joint("Body", Vector3.Zero, Box(1.3f, 1.7f, 0.16f, 0.05f).Paint(Color.White).Shaded())
        + new Joint("Top", new(0, 0.95f, 0), Box(1.34f, 0.22f, 0.12f, 0.03f).Paint(Theme.Gold).At(0, 0.95f, 0))
    );

    static readonly Dictionary<CardPackTypes, Material> Wrappers = new()
    {
        [CardPackTypes.Small] = Material.Lit with { Tint = Theme.Magic },
        [CardPackTypes.Medium] = Material.Lit with { Tint = Theme.Plum },
        [CardPackTypes.Large] = Material.Lit with { Tint = Theme.Crimson },
    };

    static Material Wrapper(CardPackTypes size) => Wrappers.GetValueOrDefault(size, Wrappers[CardPackTypes.Small]);

    /// <param name="Root">The picture of the stage on the screen; hidden until a pack is opened.</param>
    /// <param name="Model">The pack, which the opening moves.</param>
    /// <param name="Top">Its crimped top, which tears away.</param>
    /// <param name="Wrapper">What wears the size's material.</param>
    public sealed record Parts(SceneObject Root, SceneObject Model, SceneObject Top, MeshRenderer Wrapper);

    public static Parts Build()
    {
        var picture = new Texture(900, 900);
        var camera = new SceneObject("Camera")
            .At(0, 0.1f, -4.4f)
            .With(new SceneCamera { FieldOfView = 34, Target = picture });
        var model = Pack.Build();
        var holder = new SceneObject("Pack holder", model);
        var stage = new SceneObject("Stage", holder, camera).With(new Stage { Lighting = Light });
        var top = model.FindChild("Top") ?? model;
        var wrapper = (model.FindChild("Body") ?? model).Require<MeshRenderer>();
        var root = Ui.Group(stage, Ui.Icon(new Sprite(picture), 900))
            .Named("Pack")
            .Sized(900, 900)
            .Anchored(Anchor.Center, 0, Y)
            .Hidden();
        return new Parts(root, model, top, wrapper);
    }
}
