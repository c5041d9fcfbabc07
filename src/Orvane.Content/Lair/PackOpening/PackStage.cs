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

    static readonly StageLens Lens = new(new(0, 0.1f, -4.4f), Vector3.Zero, FieldOfView: 34);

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
    /// <param name="Model">What the opening moves: the cuts of every size, of which the one being opened is shown.</param>
    /// <param name="Tops">Each cut's crimped top, which tears away.</param>
    /// <param name="Wrappers">Every part that glows as the pack is about to burst.</param>
    /// <param name="Cuts">The pack of each size, and the part of it that wears the size's material.</param>
    public sealed record Parts(
        SceneObject Root,
        SceneObject Model,
        IReadOnlyList<SceneObject> Tops,
        IReadOnlyList<MeshRenderer> Wrappers,
        IReadOnlyDictionary<CardPackTypes, PackCut> Cuts
    );

    public static Parts Build()
    {
        var model = new SceneObject("Card pack");
        var tops = new List<SceneObject>();
        var wrappers = new List<MeshRenderer>();
        var cuts = new Dictionary<CardPackTypes, PackCut>();
        foreach (
            var size in (ReadOnlySpan<CardPackTypes>)[CardPackTypes.Small, CardPackTypes.Medium, CardPackTypes.Large]
        )
        {
            var cut = PackModels.Of(size).Build();
            model.AddChild(cut);
            var body = cut.FindChild("Body") ?? cut;
            var wrapper = body.Require<MeshRenderer>();
            // The crimped top and the trim wear whatever the body is given.
            foreach (var part in cut.GetAllInChildren<MeshRenderer>(includeInactive: true))
            {
                part.MaterialFrom = part == wrapper ? null : wrapper;
                wrappers.Add(part);
            }
            tops.Add(body.FindChild("Top") ?? body);
            cuts[size] = new PackCut(cut, wrapper);
            cut.SetActive(size == CardPackTypes.Small);
        }
        model.Scaled(Scale);
        var holder = new SceneObject("Pack holder", model);
        var (stage, picture, _) = Ui.Staged(holder, new(900, 900), Lens, Ui.StageLight(new(-0.4f, -0.5f, 0.75f)));
        var root = Ui.Group(stage, picture.Sized(900, 900))
            .Named("Pack")
            .Sized(900, 900)
            .Anchored(Anchor.Center, 0, Y)
            .Hidden();
        return new Parts(root, model, tops, wrappers, cuts);
    }
}
