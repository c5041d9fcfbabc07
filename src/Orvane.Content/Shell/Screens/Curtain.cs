using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Content.Shell;

/// <summary>
/// A wall behind every screen that hides the change of scenery: it drops when no camera shows the world, and fades
/// away once there is a world again and the last run's results have gone.
/// </summary>
sealed class Curtain(Image wall) : Component
{
    const float FadeSeconds = 0.25f;

    float _cover = 1;

    public static SceneObject Build()
    {
        var wall = Ui.Backdrop();
        wall.BlocksPointer = false;
        var screen = Ui.Screen("Curtain", wall);
        screen.Canvas.SortingOrder = -1;
        return screen.Add(new Curtain(wall)).Object;
    }

    /// <summary>Makes a screen that needs the world behind it fade in as the curtain fades away.</summary>
    public static void Conceal(SceneObject screen) => screen.Add(new Concealment(screen.Add(new CanvasGroup())));

    protected override void OnLateFrame()
    {
        if (SceneCamera.Main is null)
            _cover = 1;
        else if (_cover > 0 && Manager.Get<GameManager>()?.CurrentGameState != GameStates.ResultScreen)
            _cover = Math.Max(0, _cover - GameTime.UnscaledDelta / FadeSeconds);
        wall.Color = Color.White.WithAlpha(_cover);
        wall.Object.SetActive(_cover > 0);
    }

    sealed class Concealment(CanvasGroup group) : Component
    {
        Curtain? _curtain;

        protected override void OnEnable()
        {
            _curtain = World.Find<Curtain>();
            OnLateFrame();
        }

        protected override void OnLateFrame() => group.Alpha = 1 - (_curtain?._cover ?? 0);
    }
}
