using Orvane.Content.Kit;
using Orvane.Content.Lair.Packs;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Content.Lair;

/// <summary>The 3D pack, lit on a stage of its own and shown in the screen as a picture.</summary>
static class PackStage
{
    /// <summary>Where the pack stands on the screen, in canvas units from the middle.</summary>
    public const float Y = 140;

    /// <summary>The pack is the size of a hand; on the stage it stands a little over a metre and a half tall.</summary>
    public const float Scale = 8;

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
                    new(CardPackTypes.Small, PackModels.Material(CardPackTypes.Small)),
                    new(CardPackTypes.Medium, PackModels.Material(CardPackTypes.Medium)),
                    new(CardPackTypes.Large, PackModels.Material(CardPackTypes.Large)),
                ],
            }
        );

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
        var model = PackModels.Pack.Build();
        model.Scaled(Scale);
        var holder = new SceneObject("Pack holder", model);
        var stage = new SceneObject("Stage", holder, camera).With(new Stage { Lighting = Light });
        var body = model.FindChild("Body") ?? model;
        var top = body.FindChild("Top") ?? body;
        var wrapper = body.Require<MeshRenderer>();
        // The crimped top wears whatever the body is given.
        foreach (var part in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
            part.MaterialFrom = part == wrapper ? null : wrapper;
        var root = Ui.Group(stage, Ui.Icon(new Sprite(picture), 900))
            .Named("Pack")
            .Sized(900, 900)
            .Anchored(Anchor.Center, 0, Y)
            .Hidden();
        return new Parts(root, model, top, wrapper);
    }
}
