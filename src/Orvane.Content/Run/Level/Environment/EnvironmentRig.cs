using Orvane.Controllers;
using Orvane.Data.Managers.Controllers;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Managers;
using Orvane.Performance;
using Orvane.VFX;

namespace Orvane.Content.Run;

/// <summary>The run's light, its skyline and the glow behind it, and the bend of its world.</summary>
sealed class EnvironmentRig
{
    /// <summary>The track is straight this far from the camera, so that what is about to be dodged lies true.</summary>
    const float StraightAhead = 16;

    /// <param name="lens">The run's camera.</param>
    public EnvironmentRig(SceneObject lens)
    {
        var glow = new MeshRenderer(Mesh.Quad) { Enabled = false };
        lens.AddChild(new SceneObject("Horizon glow").With(glow, GlowFraming()));
        var skyline = new SceneObject("Skyline").With(new CameraCompanion());

        var renderManager = new RenderManager();
        Controller = new EnvironmentController
        {
            _cameraQuadRenderer = glow,
            _cameraEffectsRoot = skyline.Transform,
            _logDetails = false,
        };

        // A run without a hero keeps the look of its biome.
        renderManager.ProfileApplied += profile => Controller._defaultProfile = profile;

        Root = new SceneObject("Environment", skyline, Bend()).With(
            renderManager,
            new SkyboxUpdater { _meshRenderer = glow, _effectsRoot = skyline.Transform },
            Controller,
            new QualitySettingsController
            {
                _memeRenderPipelineAsset = Quality.Levels[Quality.Index] with { ParticleShare = 1 },
            }
        );
        if (Application.IsDevelopmentBuild)
            Root.AddChild(QualityPicker.Build());
    }

    public SceneObject Root { get; }
    public EnvironmentController Controller { get; }

    /// <summary>
    /// The glow is composed on a stand-in of the run's camera, once in a tall window and once in a wide one, where it
    /// sits lower and spreads further so that its edges stay out of sight.
    /// </summary>
    static SkyboxFramingController GlowFraming() =>
        new()
        {
            _cameraRotationOffsetMultiplier = new Vector2(240, 240),
            _portraitReference = Composed(9, 16, new Vector3(0, 62, 240), new Vector3(260, 130, 1)),
            _landscapeReference = Composed(16, 9, new Vector3(0, 52, 240), new Vector3(560, 120, 1)),
        };

    static SkyboxFramingController.FramingReference Composed(int width, int height, Vector3 place, Vector3 size)
    {
        var glow = new SceneObject("Glow").At(place).Scaled(size.X, size.Y, size.Z);
        var lens = new SceneCamera { FieldOfView = RunCameraRig.FieldOfView, Target = new Texture(width, height) };
        _ = new SceneObject("Stand-in camera", glow).Turned(RunCameraRig.Pitch, 0, 0).With(lens);
        var framing = glow.Add(new SkyboxFramingController { _camera = lens });
        if (width > height)
            framing.CaptureLandscapeReference();
        else
            framing.CapturePortraitReference();
        return (framing._landscapeReference ?? framing._portraitReference)!;
    }

    /// <summary>The menu is flat; the bend eases in as the comic ends.</summary>
    static SceneObject Bend() =>
        new SceneObject("Bend").With(
            new SetGlobalPropertyOnAwake
            {
                _globalPropertyName = ShaderGlobals.CurveStart,
                _targetFloat = StraightAhead,
            },
            new SetGlobalPropertyOnAwake { _globalPropertyName = ShaderGlobals.Flatten, _targetFloat = 1 },
            new SetGlobalPropertyOverTime
            {
                _globalPropertyName = ShaderGlobals.Flatten,
                _startFloat = 1,
                _transitionLength = 2,
                _restartsOnOriginShift = false,
            },
            new SetCurvatureOverDistance
            {
                _originResetDelay = 0.1f,
                _attribute =
                [
                    Wandering(ShaderGlobals.CurveX, 420, -0.0009f, 0.0009f),
                    Wandering(ShaderGlobals.CurveY, 610, -0.0011f, -0.0005f),
                ],
            }
        );

    static CurvatureAttribute Wandering(string property, float metres, float min, float max) =>
        new()
        {
            Property = property,
            NoiseScale = metres,
            MinMaxValue = new(min, max),
            Curve = Curve.Smooth((0.2f, 0), (0.8f, 1)),
        };
}
