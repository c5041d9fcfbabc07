/*
 * Shows one of the runner's visual states at a time, dresses him in the selected skin and stages
 * his entrance. Setting CurrentRunnerState leads to ShowState, which switches the models and finds
 * the skin they wear. For the entrance, EnterTheTrack puts on the skin and glides him to the lane
 * runner; when the run first starts, SwapCharacter exchanges the understudy for the skin.
 * PutOnSelectedSkin must come before that swap, since it creates the understudy and fills the list
 * of hidden renderers.
 */
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Feedbacks;
using Orvane.Player;

namespace Orvane.Controllers;

// The visual states, the skin, and the entrance at the start of a run.
public sealed partial class RunnerController
{
    public required SceneObject _visualsParent;
    internal float _introSwapStartDelay = 1;
    internal float _introSwapVFXDelay = 0.25f;
    internal float _introSwapFinishDelay = 0.5f;

    /// <summary>The skin that the comic shows. Any other enters as that one, and swaps in a puff.</summary>
    internal string? _defaultSkinID;

    /// <summary>
    /// Serves both as the understudy in the entrance and as the model worn when the selected skin
    /// has no loaded template.
    /// </summary>
    internal Template? _introVorgathPrefab;
    internal FeedbackPlayer? _introVorgathFeedbacks;
    internal FeedbackRendererBinder[] _feedbackRendererBinders = [];

    /// <summary>
    /// Below any real index, so that setting state 0 for the first time still counts as a change
    /// and is shown.
    /// </summary>
    int _currentRunnerStateIndex = -1;
    SkinAndPropsController? _skinController;
    SceneObject? _introVorgath;
    List<Renderer> _hiddenSkinRenderers = [];
    Vector3? _cachedStartingPoint;

    public int CurrentRunnerState
    {
        get => _currentRunnerStateIndex;
        set
        {
            if (value != _currentRunnerStateIndex)
                ShowState(value);
        }
    }

    public Transform? GetChestBone => _skinController?.ChestBone;

    /// <summary>
    /// Before any state is shown, -1 is raised to 0, so Config can already be read from the first
    /// state.
    /// </summary>
    RunnerStateComponents CurrentState => _stateComponents[Math.Max(_currentRunnerStateIndex, 0)];

    void ShowState(int index)
    {
        // Must precede the loop, because CurrentState is looked up through it.
        _currentRunnerStateIndex = index;
        foreach (var state in _stateComponents)
            state.Visible.SetActive(state == CurrentState);
        if (CurrentState.Instantiate)
            BringAlive(CurrentState);
        _skinController = SkinOf(CurrentState);

        _gameManager?.CurrentRunnerState = index;
        _localEvents.OnStateChange?.Invoke();
        SetAnimatorsTrigger(RunnerAnimation.StartRun);
    }

    /// <summary>
    /// Animators and offsets are paired up to the shorter list, so an animator without an offset is
    /// not spawned. The flag is cleared so that showing the state again does not spawn a second
    /// set.
    /// </summary>
    void BringAlive(RunnerStateComponents state)
    {
        foreach (var (animator, offset) in state.Animator.Zip(state.Offset))
            World.Spawn(animator.Object.At(offset), state.Visible);
        state.Instantiate = false;
    }

    /// <summary>The skin of the state's first model that wears one, so that a look shown again gets it back.</summary>
    static SkinAndPropsController? SkinOf(RunnerStateComponents state)
    {
        foreach (var animator in state.Animator)
            if (animator.IsAlive() && animator.Object.Get<SkinAndPropsController>() is { } skin)
                return skin;
        return null;
    }

    void EnterTheTrack()
    {
        PutOnSelectedSkin();
        // Only the first entrance records the place, so a later one would glide from the same
        // point.
        _cachedStartingPoint ??= _rb.Position;
        StartRoutine(Glide(_cachedStartingPoint.Value, _laneRunner.Transform.Position));
    }

    void PutOnSelectedSkin()
    {
        var skin = _gameManager?.CurrentSelectedSkin;
        var template = skin?.AddressableLoadedPrefab?.Object;
        // Without a template he wears the understudy's own model, so there is nothing to swap and
        // it counts as the default.
        var isDefault = template is null || skin?.Id == _defaultSkinID;

        // A skin that failed to load must not leave the player steering nothing.
        if ((template ?? _introVorgathPrefab) is not { } worn)
            return;
        var model = World.Instantiate(worn, _visualsParent);
        _skinController = model.Require<SkinAndPropsController>();
        if (_gameManager is not null)
            _skinController.UpdateAllProps(_gameManager.CurrentSelectedProps);
        // The first state now points at the new model, so SkinOf finds this skin when that state
        // is shown again.
        _stateComponents[0].Animator = [_skinController.Animator];

        if (!isDefault && _introVorgathPrefab is not null)
        {
            _introVorgath = World.Instantiate(_introVorgathPrefab, _visualsParent);
            _hiddenSkinRenderers = model.GetAllInChildren<Renderer>();
            // Only the renderers go off; the model itself stays in place until RevealSkin turns
            // them back on.
            _hiddenSkinRenderers.ForEach(static renderer => renderer.Enabled = false);
        }

        foreach (var binder in _feedbackRendererBinders)
            binder.ConfigureOnly();
        // Raised last, when GetChestBone already answers for the new model.
        _localEvents.OnSkinChange?.Invoke();
    }

    IEnumerator<Wait> Glide(Vector3 start, Vector3 end)
    {
        var duration = _gameData.MemeToRunSequenceDuration;
        for (var elapsed = 0f; elapsed < duration; elapsed += GameTime.Delta)
        {
            _rb.Teleport(Maths.Lerp(start, end, elapsed / duration));
            yield return Wait.NextFrame;
        }
        // The loop ends before it reaches the full way: with a duration of 1 and frames of 0.3 its
        // last step is at 0.9. A duration of zero skips the loop, and its division, and lands him
        // here at once.
        _rb.Teleport(end);
    }

    IEnumerator<Wait> SwapCharacter()
    {
        if (_introVorgath is { } understudy)
        {
            _localEvents.OnStartSwapSequence?.Invoke();
            yield return Wait.Seconds(_introSwapStartDelay);
            // The chosen sequence is waited out before the finish event. With the default delays
            // that comes 1 + 0.25 + 0.5 = 1.75 seconds after the start event.
            yield return Wait.For(_runnerState == RunnerState.Kessrin ? Vanish(understudy) : RevealSkin(understudy));
            _localEvents.OnFinishSwapSequence?.Invoke();
        }
        ShowBaseLayer();
    }

    IEnumerator<Wait> RevealSkin(SceneObject understudy)
    {
        // Both models get the trigger before the wait, so the exchange falls within the same
        // animation.
        SetAnimatorsTrigger(RunnerAnimation.IntroSwap);
        understudy.Get<Animator>()?.SetTrigger(RunnerAnimation.IntroSwap);
        yield return Wait.Seconds(_introSwapVFXDelay);
        _introVorgathFeedbacks?.Play();
        // No wait separates this from the understudy's removal, so he is not left without a
        // visible model in between.
        _hiddenSkinRenderers.ForEach(static renderer => renderer.Enabled = true);
        understudy.Destroy();
        yield return Wait.Seconds(_introSwapFinishDelay);
    }

    /// <summary>The skin stays hidden, because the mount brings a rider of its own.</summary>
    IEnumerator<Wait> Vanish(SceneObject understudy)
    {
        // Here the understudy outlasts both delays, 0.75 seconds by default, whereas RevealSkin
        // removes it as soon as the feedbacks play.
        yield return Wait.Seconds(_introSwapVFXDelay);
        _introVorgathFeedbacks?.Play();
        yield return Wait.Seconds(_introSwapFinishDelay);
        understudy.Destroy();
    }
}
