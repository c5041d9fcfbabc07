using Orvane.Animation;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>
/// Plays the comic before a run: Vorgath speaks a meme in the first panel, and the second shows its punch line while
/// the run's intro plays behind it. The states go MemeDisplay, MemeTransition, MemeDisplayEnd, each once.
/// </summary>
public sealed partial class MemeReadoutController : Component
{
    const float LineSeconds = 2;
    const float PauseBeforePunchLine = 1;
    const float JawInterval = 0.2f;
    const int JawMovementsPerWord = 3;
    const float ZoomPunchSeconds = 0.3f;

    /// <summary>Runs, the tutorial's among them, after which the moves go without saying.</summary>
    internal const int RunsToLearnTheControls = 3;

    /// <summary>The share of the view that a punch takes away at its deepest.</summary>
    const float ZoomPunchDepth = 0.12f;

    internal float _secondPanelDuration = 1.75f;

    /// <summary>Read out when there is no meme.</summary>
    public required MemeReadout _memeReadoutConfigData;
    public required OrvaneAnimatorIK _firstPanelVorgath;

    /// <summary>Speaks the punch line, if the second panel has a speaker.</summary>
    internal OrvaneAnimatorIK? _secondPanelVorgath = null;
    public required SceneObject _firstPanelMemeGo;
    public required SceneObject _secondPanelMemeGo;
    public required SceneObject _memeMainCamera;

    /// <summary>Runs forward into the menu's view, and backwards into the comic's.</summary>
    public required TweenGroupController _zoomCameraController;
    public required SceneObject _skipMemeGo;
    public required SceneObject _skipMemeButton;
    public required Label _firstPanelMemeText;

    /// <summary>The moves, told under the first panel until the player has had a few runs to learn them.</summary>
    internal SceneObject? _controlsCaption = null;
    public required Label _secondPanelMemeText;
    public required GameEvent _startMemeSequenceEvent;
    internal GameEvent? _rememberLineEvent = null;
    internal GameEvent? _skipMemeEvent = null;

    /// <summary>Raised with the unscaled time as the comic leaves the screen, read to its end or skipped.</summary>
    internal FloatEvent? _closedEvent = null;

    /// <summary>Invoked as each line of a meme appears in the first panel.</summary>
    internal Action? _lineShownEvent = null;

    GameManager _gameManager = null!;
    MemeManager? _memeManager;
    Routine? _memeReadoutCoroutine;
    Routine? _talking;
    Tween? _zoomPunch;
    (string Text, float Seconds) _punchLine = ("", 0);

    /// <summary>Only the first start counts, so a double click on Play starts one run.</summary>
    public void StartMeme()
    {
        if (_memeReadoutCoroutine is not null)
            return;
        _skipMemeGo.SetActive(true);
        _rememberLineEvent?.Raise();
        ShowFirstPanel();
        StageFirstPanel();
        Play(_memeManager?.GetRandomMeme() is { TextLines: [_, ..] lines } ? ReadMeme(lines) : ReadFallback());
        _zoomCameraController.PlayBackwardsAll();
        _gameManager.ChangeState(GameStates.MemeDisplay);
    }

    /// <summary>Shows only the punch line, as a run again does.</summary>
    public void StartFromSecondPanel()
    {
        _skipMemeGo.SetActive(true);
        _rememberLineEvent?.Raise();
        var text = _memeManager is null
            ? Cased(_memeReadoutConfigData.memeReadoutData.end)
            : _memeManager.GetRandomMeme()?.TextLines.LastOrDefault();
        _punchLine = (text ?? "", _secondPanelDuration);
        Play(ReadPunchLine());
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _memeManager = Manager.Get<MemeManager>();
        _gameManager.OnStateChange += HandleStateChange;
        _startMemeSequenceEvent.Subscribe(StartMeme);
        _skipMemeButton.SetActive(false);
        foreach (var puppet in _secondPanelMemeGo.GetAllInChildren<AnimatorFrameRateQuantizer>(includeInactive: true))
            puppet.targetFPS = _memeReadoutConfigData.animationPlaybackFps;
    }

    protected override void OnFirstFrame() => _zoomCameraController.PlayForwardAll();

    protected override void OnDestroy()
    {
        _gameManager.OnStateChange -= HandleStateChange;
        _startMemeSequenceEvent.Unsubscribe(StartMeme);
    }

    static string Cased(MemeReadout.MemeLine line) =>
        line.casing switch
        {
            MemeCasing.Uppercase => line.text.ToUpperInvariant(),
            MemeCasing.Lowercase => line.text.ToLowerInvariant(),
            _ => line.text,
        };

    void HandleStateChange(GameStates state)
    {
        if (state == GameStates.MemeDisplay)
            ShowFirstPanel();
    }

    void Play(IEnumerator<Wait> readout)
    {
        _memeReadoutCoroutine?.Stop();
        _talking?.Stop();
        _memeReadoutCoroutine = StartRoutine(readout);
    }

    IEnumerator<Wait> ReadMeme(List<string> lines)
    {
        _punchLine = (lines[^1], _secondPanelDuration);

        // With a single line there is nothing to speak first, and a skip goes straight to the punch line.
        _isInLastLineFirstPanel = lines.Count == 1;
        for (var i = 0; i < lines.Count - 1; i++)
        {
            _isInLastLineFirstPanel = i == lines.Count - 2;
            yield return Wait.For(Speak(lines[i]));
        }
        yield return Wait.Seconds(PauseBeforePunchLine);
        yield return Wait.For(ReadPunchLine());
    }

    IEnumerator<Wait> Speak(string line)
    {
        _forceSkipMemeLine = false;
        _firstPanelMemeText.Text = line;
        _lineShownEvent?.Invoke();
        var speaker = _firstPanelMemeGo.Get<MemePanelController>();
        _talking = StartRoutine(MoveJaw(line, () => speaker?.Talk()));
        for (var elapsed = 0f; elapsed < LineSeconds && !_forceSkipMemeLine; elapsed += GameTime.Delta)
            yield return Wait.NextFrame;
        _talking.Stop();
    }

    static IEnumerator<Wait> MoveJaw(string line, Action talk)
    {
        for (var i = line.Split(' ').Length * JawMovementsPerWord; i > 0; i--)
        {
            talk();
            yield return Wait.Seconds(JawInterval);
        }
    }

    IEnumerator<Wait> ReadFallback()
    {
        var (start, middle, end) = _memeReadoutConfigData.memeReadoutData;
        _punchLine = (Cased(end), end.duration);

        // Its lines are skipped as one.
        _isInLastLineFirstPanel = true;
        _firstPanelMemeText.Text = Cased(start);
        _firstPanelVorgath.Enabled = true;
        yield return Wait.Seconds(start.duration);
        _firstPanelMemeText.Text = Cased(middle);
        yield return Wait.Seconds(middle.duration);
        yield return Wait.For(ReadPunchLine());
    }

    IEnumerator<Wait> ReadPunchLine()
    {
        _firstPanelMemeGo.SetActive(false);
        _secondPanelMemeGo.SetActive(true);
        _memeMainCamera.SetActive(false);
        _secondPanelMemeText.Text = _punchLine.Text;
        Cue(_memeReadoutConfigData.runAwayTriggerName);
        // The jaw draws on a chance of its own, so that the comic leaves the run's chances as it found them.
        if (_secondPanelVorgath is { } gloater)
            _talking = StartRoutine(MoveJaw(_punchLine.Text, () => Rng.Aside(gloater.Talk)));
        _gameManager.ChangeState(GameStates.MemeTransition);
        yield return Wait.Seconds(_punchLine.Seconds);
        Finish();
    }

    void ShowFirstPanel()
    {
        _secondPanelMemeGo.SetActive(false);
        _firstPanelMemeGo.SetActive(true);
        _controlsCaption?.SetActive(Manager.Get<NakamaManager>()?.GetRunCount() is not >= RunsToLearnTheControls);
    }

    /// <summary>Vorgath faces the reader, and the camera punches in, at the moments that the look gives.</summary>
    void StageFirstPanel()
    {
        var look = _memeReadoutConfigData;
        if (look.faceToCam)
            this.Invoke(() => _firstPanelVorgath.LookAt(_memeMainCamera.Transform), look.faceCamWait);
        if (look.camZoomPunchA)
            this.Invoke(PunchZoom, look.camZoomPunchAWait);
        if (look.camZoomPunchB)
            this.Invoke(PunchZoom, look.camZoomPunchBWait);
    }

    /// <summary>A punch that comes while one is under way starts from the view as it was before either.</summary>
    void PunchZoom()
    {
        if (!_firstPanelMemeGo.IsActive || _memeMainCamera.Get<SceneCamera>() is not { } lens)
            return;
        _zoomPunch?.Complete();
        var view = lens.FieldOfView;
        _zoomPunch = new Tween(Object, ZoomPunchSeconds / 2, t => lens.FieldOfView = view * (1 - ZoomPunchDepth * t))
        {
            Loops = 2,
            PingPong = true,
        }.Play();
    }

    void Cue(string trigger) => _firstPanelVorgath.Object.Get<Animator>()?.SetTrigger(trigger);

    void Finish()
    {
        _talking?.Stop();
        Cue(_memeReadoutConfigData.idleTriggerName);
        _secondPanelMemeGo.SetActive(false);
        _skipMemeGo.SetActive(false);
        _closedEvent?.Raise(GameTime.UnscaledNow);

        // With a short intro the run has begun by now, and must not be taken out of its state.
        if (_gameManager.CurrentGameState == GameStates.MemeTransition)
            _gameManager.ChangeState(GameStates.MemeDisplayEnd);
    }
}
