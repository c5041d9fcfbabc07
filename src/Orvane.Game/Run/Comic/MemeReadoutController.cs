using Orvane.Animation;
using Orvane.Data;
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

    internal float _secondPanelDuration = 1.75f;

    /// <summary>Read out when there is no meme.</summary>
    public required MemeReadout _memeReadoutConfigData;
    public required OrvaneAnimatorIK _firstPanelVorgath;
    public required SceneObject _firstPanelMemeGo;
    public required SceneObject _secondPanelMemeGo;
    public required SceneObject _memeMainCamera;

    /// <summary>Runs forward into the menu's view, and backwards into the comic's.</summary>
    public required TweenGroupController _zoomCameraController;
    public required SceneObject _skipMemeGo;
    public required SceneObject _skipMemeButton;
    public required Label _firstPanelMemeText;
    public required Label _secondPanelMemeText;
    public required GameEvent _startMemeSequenceEvent;
    internal GameEvent? _rememberLineEvent = null;
    internal GameEvent? _skipMemeEvent = null;

    /// <summary>Invoked as each line of a meme appears in the first panel.</summary>
    internal Action? _lineShownEvent = null;

    GameManager _gameManager = null!;
    MemeManager? _memeManager;
    Routine? _memeReadoutCoroutine;
    Routine? _talking;
    (string Text, float Seconds) _punchLine = ("", 0);

    /// <summary>Only the first start counts, so a double click on Play starts one run.</summary>
    public void StartMeme()
    {
        if (_memeReadoutCoroutine is not null)
            return;
        _skipMemeGo.SetActive(true);
        _rememberLineEvent?.Raise();
        ShowFirstPanel();
        Play(_memeManager?.GetRandomMeme() is { TextLines: [_, ..] lines } ? ReadMeme(lines) : ReadFallback());
        _zoomCameraController.PlayBackwardsAll();
        _gameManager.ChangeState(GameStates.MemeDisplay);
    }

    /// <summary>Shows only the punch line, as a run again does.</summary>
    public void StartFromSecondPanel()
    {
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
        _talking = StartRoutine(MoveJaw(line.Split(' ').Length * JawMovementsPerWord));
        for (var elapsed = 0f; elapsed < LineSeconds && !_forceSkipMemeLine; elapsed += GameTime.Delta)
            yield return Wait.NextFrame;
        _talking.Stop();
    }

    IEnumerator<Wait> MoveJaw(int times)
    {
        var speaker = _firstPanelMemeGo.Get<MemePanelController>();
        for (var i = 0; i < times; i++)
        {
            speaker?.Talk();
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
        this.Invoke(() => _firstPanelVorgath.Enabled = true, _memeReadoutConfigData.faceCamWait);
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
        _gameManager.ChangeState(GameStates.MemeTransition);
        yield return Wait.Seconds(_punchLine.Seconds);
        Finish();
    }

    void ShowFirstPanel()
    {
        _secondPanelMemeGo.SetActive(false);
        _firstPanelMemeGo.SetActive(true);
    }

    void Finish()
    {
        _secondPanelMemeGo.SetActive(false);
        _skipMemeGo.SetActive(false);

        // With a short intro the run has begun by now, and must not be taken out of its state.
        if (_gameManager.CurrentGameState == GameStates.MemeTransition)
            _gameManager.ChangeState(GameStates.MemeDisplayEnd);
    }
}
