/*
 * Sets up the light and one camera for all subjects, then shoots them in turn. Shoot sends a
 * SceneObject to ShootTree, which spawns it, runs the world to each wanted moment, aims the camera
 * for each side and captures, and sends anything else to ShootSprite, which draws on the overlay.
 * The world, the current Lighting, the screen size and the camera are shared and changed as it
 * goes, so the pictures have to be taken one at a time and in order.
 */
using Orvane.Desktop.Graphics;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;

namespace Orvane.Workbench.Look;

/// <summary>Takes the pictures of one subject after another.</summary>
internal sealed class Studio
{
    const float Step = 1 / 60f;
    const float PortraitLens = 28;
    const float TrackLens = 60;
    const float TrackPitch = 15.5f;

    /// <summary>
    /// Sides in degrees, where 180 is the front: a lone model is seen from all four, a crowded page
    /// shows only BestSide.
    /// </summary>
    static readonly float[] Turntable = [180, 140, 90, 0];
    static readonly float[] BestSide = [-30];

    /// <summary>The sky behind a silhouette: a colour that no model wears, so whatever differs from it is the model.</summary>
    static readonly Color Backdrop = Color.Hex(0x00FF00);

    readonly FrameRenderer _renderer;
    readonly LookOptions _options;
    readonly Vector3 _sunDirection;
    readonly SceneCamera _camera = World.Spawn(new SceneObject("Camera")).Add(new SceneCamera { FarClip = 2000 });

    public Studio(FrameRenderer renderer, LookOptions options)
    {
        (_renderer, _options) = (renderer, options);
        // The chosen light goes in first, because the lines below read its sun and override its
        // fog and sky.
        if (options.Light is { } path)
            Light(ContentPath.Resolve(path));
        // Remembered because Aim overwrites the current direction, and each turn has to start from
        // the same one.
        _sunDirection = Lighting.Current.SunDirection;
        // Fog survives only with an eye on the track, and only if the light had it. A portrait's
        // camera stands back as far as its subject demands, and fog would tint it by that
        // distance.
        Lighting.Current.HasFog &= options.Eye is not null;
        if (options.Eye is null)
            Lighting.Current.Sky = new Sky(Color.Hex(0x1F3B4D), Color.Hex(0x77788C)) { Below = Color.Hex(0x4D4A60) };
        // Comes after the sky above so that it wins, with or without an eye.
        if (options.Silhouette)
            Lighting.Current.Sky = new Sky(Backdrop, Backdrop) { Below = Backdrop };
        ShaderGlobals.Set(ShaderGlobals.CurveX, options.Curve.X);
        ShaderGlobals.Set(ShaderGlobals.CurveY, options.Curve.Y);
    }

    /// <param name="company">How many subjects share the page; the more there are, the smaller and fewer their pictures.</param>
    public IEnumerable<(string Caption, Texture Picture)> Shoot(Subject subject, int company) =>
        subject.Value is SceneObject tree
            ? ShootTree(subject.Name, tree, company)
            : [(subject.Name, ShootSprite((Sprite)subject.Value, _options.Size ?? (company > 12 ? 192 : 384)))];

    static void Light(object source)
    {
        // A Lighting has its values copied into the current one, which stays the same object.
        // Anything else is asked to Apply itself, and without such a method nothing changes.
        if (source is not Lighting)
            source.GetType().GetMethod("Apply", Type.EmptyTypes)?.Invoke(source, null);
        else
            foreach (var property in typeof(Lighting).GetProperties().Where(each => each.CanWrite))
                property.SetValue(Lighting.Current, property.GetValue(source));
    }

    /// <summary>
    /// A tree without meshes gets a box around a point just above the origin, so that Aim still has
    /// something to frame.
    /// </summary>
    static Bounds BoundsOf(SceneObject tree) =>
        tree.GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(Bounds.Around(Vector3.Up, new Vector3(3)))
            .Aggregate((all, each) => all.Including(each));

    IEnumerable<(string, Texture)> ShootTree(string name, SceneObject tree, int company)
    {
        var isScreen = IsInterface(tree);
        // Only a camera without a target counts, one that draws to the screen and not into a
        // texture.
        var bringsCamera = tree.GetInChildren<SceneCamera>() is { Target: null };
        var isPortrait = isScreen || bringsCamera || _options.Eye is not null;
        var isCrowded = company > 4 || _options.Times.Length > 1;
        // Without a size given, five models get 490 pixels each, thirteen get 280, and four
        // screens 640. A portrait of 640 is 360 wide.
        var height = _options.Size ?? (isPortrait ? (company > 3 ? 640 : 960) : (company > 12 ? 280 : 490));
        Application.ScreenSize = new Vector2(isPortrait ? height * 9 / 16 : height, height);

        var root = World.Spawn(isScreen ? OnCanvas(tree) : tree);
        root.SetActive(true);
        tree.SetActive(true);
        Direct(tree);
        var start = GameTime.UnscaledNow;
        Bounds? framed = null;
        foreach (var time in _options.Times)
        {
            // Half a step of slack absorbs rounding: 0.5 s is reached after 30 steps. The clock
            // only runs forward, so a moment earlier than the one before it is shown at the time
            // already reached.
            while (GameTime.UnscaledNow - start < time - Step / 2)
                World.Tick(Step);
            // Measured once, at the first moment, so that all pictures of a subject share one
            // framing and its movement shows.
            framed ??= BoundsOf(tree);
            foreach (
                var yaw in _options.Yaws
                    ?? (
                        isPortrait ? [0]
                        : isCrowded ? BestSide
                        : Turntable
                    )
            )
            {
                Aim(framed.Value, yaw);
                // A tick of no length brings the world up to date with the new aim while the
                // animation stands still. The caption then reads the cost of this view.
                World.Tick(0);
                yield return (Caption(name, time), Capture());
            }
        }
        // Reached only when the caller takes the pictures to the end. Stopping early would leave
        // the subject standing in the next one's pictures.
        root.Destroy();
        World.Tick(0);
    }

    static bool IsInterface(SceneObject tree) => tree.GetInChildren<RectTransform>(includeInactive: true) is not null;

    static SceneObject OnCanvas(SceneObject tree) =>
        new SceneObject("Canvas", tree).With(new RectTransform(), new Canvas());

    Texture ShootSprite(Sprite sprite, int side)
    {
        Application.ScreenSize = new Vector2(side);
        World.Tick(0);
        // Scales the longer side to fit with 4 pixels to spare all round: at 384, a sprite of 100
        // by 50 becomes 376 by 188.
        var size = sprite.Size * (side - 8) / Math.Max(sprite.Size.X, sprite.Size.Y);
        Overlay.Current.AddSprite(Sprite.White, new Rect(0, 0, side, side), Color.Hex(0x4D3A52));
        Overlay.Current.AddSprite(sprite, new Rect((Application.ScreenSize - size) / 2, size), Color.White);
        return Capture();
    }

    void Direct(SceneObject tree)
    {
        foreach (var animator in tree.GetAllInChildren<Animator>())
        {
            // A name with a value sets a number, and a bare name pulls a trigger.
            foreach (var parameter in _options.Parameters)
                if (parameter.Split('=') is [var name, var value])
                    animator.SetFloat(name, float.Parse(value));
                else
                    animator.SetTrigger(parameter);
            if (_options.Clip is { } clip)
                ShowAlone(animator, clip);
        }
    }

    /// <summary>Plays the clip with the layers that do not hold it switched off, so that none of them covers it.</summary>
    static void ShowAlone(Animator animator, string clip)
    {
        animator.Play(clip);
        // Starts at 1, so the base layer keeps its weight whatever it plays.
        for (var i = 1; i < animator.LayerCount; i++)
            if (animator.CurrentClip(i)?.Name != clip)
                animator.SetLayerWeight(i, 0);
    }

    void Aim(Bounds subject, float yaw)
    {
        var pose = _camera.Transform;
        pose.Euler = new Vector3(_options.Pitch ?? TrackPitch, yaw, 0);
        // Zoom narrows the lens and leaves the camera where it is: a factor of 2 turns 28 degrees
        // into 14.
        _camera.FieldOfView = (_options.Eye is null ? PortraitLens : TrackLens) / _options.Zoom;
        // The distance at which a sphere around the bounds just fits the portrait lens, about 4.13
        // times its radius.
        var distance = subject.Extents.Length() / MathF.Sin(PortraitLens / 2 * Maths.ToRadians);
        pose.Position = _options.Eye ?? subject.Center - pose.Forward * distance;

        // The sun goes round with the camera, as if the subject were turning instead.
        Lighting.Current.SunDirection = Rotations.Euler(0, yaw, 0).Rotate(_sunDirection);
    }

    string Caption(string name, float time)
    {
        var (draws, triangles) = World.System<RenderSystem>().Cost;
        return $"{name}{(_options.Times.Length > 1 ? $" {time} s" : "")}  {draws}d {triangles}t";
    }

    Texture Capture()
    {
        var frame = _renderer.Capture(
            World.System<RenderSystem>(),
            (int)Application.ScreenSize.X,
            (int)Application.ScreenSize.Y
        );
        return _options.Silhouette ? Silhouette(frame) : frame;
    }

    /// <summary>Ink where the model is and cream where the sky shows, softened where they meet.</summary>
    static Texture Silhouette(Texture frame)
    {
        var (ink, ground, sky) = (Color.Hex(0x1B1420), Color.Hex(0xFFF3DC), Backdrop.ToVector());
        return new Texture(frame.Width, frame.Height, pixels =>
        {
            for (var i = 0; i < pixels.Length; i++)
            {
                // Both colours are on a scale of 0 to 1 here. A distance of 0.26 lies midway
                // between the two limits and gives an even mix, which keeps the smoothed edges of
                // the model soft.
                var away = Vector3.Distance(
                    new Vector3(sky.X, sky.Y, sky.Z),
                    new Vector3(frame.Pixels[i].R, frame.Pixels[i].G, frame.Pixels[i].B) / 255
                );
                pixels[i] = Rgba.From(Color.Lerp(ground, ink, Maths.InverseLerp(0.12f, 0.4f, away)));
            }
        });
    }
}
