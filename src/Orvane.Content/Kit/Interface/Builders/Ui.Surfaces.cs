using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

public static partial class Ui
{
    /// <summary>
    /// What a camera draws a stage into, to be shown at this size in canvas units: at the window's resolution and no
    /// finer, since the picture, its surface and its depth are drawn in every frame that shows it, and the software
    /// renderer keeps each of them in the process's own memory.
    /// </summary>
    public static Texture StagePicture(float width, float height)
    {
        var scale = Math.Min(1, Canvas.PixelsPerUnit);
        return new Texture(
            Math.Max(1, (int)MathF.Ceiling(width * scale)),
            Math.Max(1, (int)MathF.Ceiling(height * scale))
        )
        {
            HasMipmaps = false,
        };
    }

    /// <summary>
    /// What stands on a stage of its own, lit by this light and seen through this lens, as a picture of this size in
    /// canvas units that fills its parent. The stage goes into the screen's tree beside the picture, so that the two
    /// are shown, hidden and destroyed together. Its camera is handed back for a figure that looks into it.
    /// </summary>
    public static (SceneObject Stage, Image Picture, SceneCamera Camera) Staged(
        SceneObject subject,
        Vector2 size,
        StageLens lens,
        Lighting light
    )
    {
        var target = StagePicture(size.X, size.Y);
        var camera = new SceneCamera { FieldOfView = lens.FieldOfView, Target = target };
        var eye = new SceneObject("Camera").At(lens.At).Turned(lens.Turn.X, lens.Turn.Y, lens.Turn.Z).With(camera);
        var stage = new SceneObject("Stage", subject, eye).With(new Stage { Lighting = light });
        return (stage, Icon(new Sprite(target), 0), camera);
    }

    /// <summary>
    /// The light of a stage of its own: no sky, so that the picture is clear around what stands on it, and no fog.
    /// </summary>
    public static Lighting StageLight(Vector3 sunDirection) =>
        new()
        {
            Sky = null,
            HasFog = false,
            SunDirection = Vector3.Normalize(sunDirection),
        };

    /// <summary>The light on Vorgath where he faces the camera: from high up, on the camera's side.</summary>
    public static Lighting FigureLight => StageLight(new(-0.35f, -0.55f, -0.75f));

    /// <summary>A sprite, undistorted, in a square. With a size of 0 it fills its parent.</summary>
    public static Image Icon(Sprite? sprite, float size = 96) =>
        Node("Icon").Add(new Image { Sprite = sprite, Fit = ImageFit.Contain }).Sized(size, size);

    /// <summary>
    /// A sprite that covers its parent, cropped if need be. A surface with a slice border stretches over it instead, its
    /// corners kept: covered, it would be drawn whole at the size of the box's longer side.
    /// </summary>
    public static Image Picture(Sprite? sprite) =>
        Node("Picture")
            .Add(
                new Image
                {
                    Sprite = sprite,
                    Fit = sprite is null || sprite.Border == default ? ImageFit.Cover : ImageFit.Stretch,
                }
            );

    public static Image Block(Color color) => Node("Block").Add(new Image { Color = color });

    public static Image Divider() =>
        Surface("Divider", Surfaces.Rounded(Color.White)).Tinted(Theme.Text.WithAlpha(0.16f)).Sized(0, 6);

    /// <summary>A raised plate that holds a column.</summary>
    public static SceneObject Slab(params ReadOnlySpan<Widget> children) => Slab(Theme.Raised, children);

    public static SceneObject Slab(Color color, params ReadOnlySpan<Widget> children) =>
        Column(children)
            .Named("Slab")
            .Padded(new Insets(32, 30, 32, 34 + Surfaces.SlabShadow))
            .With(new Image { Sprite = Surfaces.Slab(color), BlocksPointer = true });

    /// <summary>A dark recess that holds a column.</summary>
    public static SceneObject Well(params ReadOnlySpan<Widget> children) =>
        Column(children).Named("Well").Padded(Theme.Gap).With(new Image { Sprite = WellSprite });

    /// <summary>A heading on a banner. Reach its label with <see cref="Styling.Label"/>.</summary>
    /// <summary>The width of a dialog's ribbon, unless it is given another.</summary>
    public const float RibbonWidth = 760;

    public static SceneObject Ribbon(LocalizedString? text, Color? color = null, float width = RibbonWidth) =>
        Surface("Ribbon", Surfaces.Ribbon(color ?? Theme.Crimson))
            .Containing(Heading(text, 64).Inset(new Insets(92, 10, 92, 54)))
            .Sized(width, 168)
            .Object;

    /// <summary>Slowly turning rays, to put behind a reward.</summary>
    public static Image Rays(Color color, float size = 700) =>
        Turning("kit/rays", size, 14).Tinted(color).Soft().Anchored(Anchor.Center);

    /// <summary>A soft light, to put behind whatever should stand out.</summary>
    public static Image Glow(Color color, float size = 400) =>
        Icon(Pictures.Get("kit/glow"), size).Tinted(color).Soft().Anchored(Anchor.Center);

    /// <summary>A turning cog, for a wait of unknown length.</summary>
    public static Image Spinner(float size = 160) => Turning("kit/cog", size, 160);

    /// <summary>Darkens the whole screen and stops the pointer.</summary>
    public static Image Dimmer(float strength = 0.72f) =>
        Node("Dimmer")
            .Add(
                new Image
                {
                    Color = Theme.Ink.Shaded(0.6f).WithAlpha(strength),
                    BlocksPointer = true,
                    IsDimmer = true,
                }
            )
            .Inset();

    /// <summary>The patterned wall behind a screen that hides the game.</summary>
    public static Image Backdrop()
    {
        var picture = Pictures.Get("kit/backdrop");
        picture.IsKept = true;
        var wall = Picture(picture).Named("Backdrop").Inset();
        (wall.BlocksPointer, wall.IsOpaque) = (true, true);
        return wall;
    }

    static Sprite WellSprite => Surfaces.Well(Color.Lerp(Theme.Ink, Theme.Panel, 0.3f));

    static Image Surface(string name, Sprite? sprite) => Node(name).Add(new Image { Sprite = sprite });

    static Image Turning(string picture, float size, float degreesPerSecond)
    {
        var image = Icon(Pictures.Get(picture), size);
        image.Object.Add(new Whirl(degreesPerSecond));
        return image;
    }
}
