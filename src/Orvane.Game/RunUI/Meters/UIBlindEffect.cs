using Orvane.Controllers;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;

namespace Orvane.UI;

/// <summary>Clouds the screen for a while, and under that cover moves the runner to another lane.</summary>
public sealed class UIBlindEffect : Component
{
    public required Image _blindImage;
    public required float _blindDuration;

    /// <summary>Over the effect's progress. The image trails it, so it should reach transparency well before its end.</summary>
    public required Gradient _blindColor;

    /// <summary>How fast the image follows the gradient, per second.</summary>
    public required float _lerp;

    /// <summary>The progress at which the runner is moved.</summary>
    public required float _blindTeleportTime;
    internal RunnerController? _runnerController;

    Routine? _coroutine;

    public void StartBlindEffect()
    {
        this.StopAndClearCoroutine(ref _coroutine);
        _coroutine = StartRoutine(Blind());
    }

    IEnumerator<Wait> Blind()
    {
        var hasMoved = false;
        for (var elapsed = 0f; elapsed < _blindDuration; )
        {
            elapsed += GameTime.Delta;
            var progress = elapsed / _blindDuration;
            var step = Maths.Clamp01(_lerp * GameTime.Delta);
            _blindImage.Color = Color.Lerp(_blindImage.Color, _blindColor.Evaluate(progress), step);
            yield return Wait.EndOfFrame;
            if (hasMoved || progress <= _blindTeleportTime)
                continue;
            hasMoved = true;
            _runnerController?.TeleportToRandomLane();
        }
        _coroutine = null;
    }
}
