using Orvane.Content.Kit;
using Orvane.Engine.Effects;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// A floor's rise in level, once the server has granted it: a banner beside the floor's texts names the level reached,
/// which the level chip shows from the same moment, and gold bursts from it on the brass of a fanfare as the level's
/// crown pops onto the plaque and the perk's words take their new figures, swell and glow gold; then the next step
/// takes its new price and gives a nudge. Until those moments the words say what they said when the level was paid
/// for. The next step stays in view throughout: one that vanished and came back would look like a button that had
/// broken.
/// </summary>
sealed class RoomLevelUp
{
    const float Seconds = 2.2f;

    /// <summary>The share of the celebration at which the gold bursts.</summary>
    const float Landing = 0.4f;

    /// <summary>The share at which the next step is nudged, for the eye to find its new price.</summary>
    const float NextStepBack = 0.72f;

    /// <summary>The share over which the perk's words turn back from gold after the landing.</summary>
    const float GainGlow = 0.35f;

    readonly SceneObject _banner;
    readonly CanvasGroup _bannerGroup;
    readonly Label _bannerLevel;
    readonly Label _chipLevel;
    readonly CanvasGroup _nextStep;
    readonly LocalizedString _format;
    readonly ParticleEffect _burst;
    readonly Action _landed;
    readonly Action _nextStepShown;
    readonly Action _play;
    bool _hasLanded;
    bool _isNextStepBack;
    bool _isPlaying;
    int _reached;
    Label[] _gains = [];
    Color[] _gainColors = [];
    Action[] _gainPunches = [];
    HeldWords _gainWords = new([]);
    HeldWords _nextStepWords = new([]);

    /// <summary>The perk's words that a level changes, which take their new figures and glow gold as it lands.</summary>
    public Label[] Gains
    {
        init
        {
            _gains = value;
            _gainWords = new(value);
            _gainColors = [.. value.Select(label => label.Color)];
            _gainPunches = [.. value.Select(label => (Action)Flourishes.Punch(label, 0.08f, 0.4f).Restart)];
        }
    }

    /// <summary>The next step's figures, its price and the items it needs, which change as it is nudged.</summary>
    public Label[] NextStepWords
    {
        init => _nextStepWords = new(value);
    }

    /// <summary>Shows the crowns of the levels up to the one given.</summary>
    public Action<int>? ShowCrowns { get; init; }

    /// <summary>Sets the crown of the level given onto the plaque, with a pop.</summary>
    public Action<int>? LandCrown { get; init; }

    /// <summary>
    /// The banner stands over the part of the floor left of <paramref name="clearOfRight"/>, where the perk's texts
    /// are not; the next step is the level block's requirement or button.
    /// </summary>
    public RoomLevelUp(
        SceneObject owner,
        Label chipLevel,
        SceneObject nextStep,
        LocalizedString format,
        Action fanfare,
        float clearOfRight,
        out SceneObject banner
    )
    {
        _bannerLevel = Ui.Heading(size: 80).Tinted(Theme.Gold).Named("Level reached");
        var ribbon = Ui.Row(_bannerLevel)
            .Padded(new Insets(70, 12, 70, 26))
            .With(new Image { Sprite = Surfaces.Ribbon(Theme.Crimson) })
            .Hugging()
            .Anchored(Anchor.Center);
        _burst = Flourishes.Confetti(scale: 120);
        banner = _banner = Ui.Group(Ui.Glow(Theme.Gold.WithAlpha(0.45f), 900).Anchored(Anchor.Center), ribbon)
            .Named("Level up banner")
            .Inset(new Insets(0, 0, clearOfRight, 0))
            .Hidden();
        _banner.AddChild(_burst.Object);
        _bannerGroup = _banner.Add(new CanvasGroup { BlocksPointer = false });
        _chipLevel = chipLevel;
        _nextStep = nextStep.Add(new CanvasGroup());
        _format = format;
        _landed =
            fanfare
            + Flourishes.Punch(ribbon, 0.3f, 0.4f).Restart
            + Flourishes.Punch(chipLevel.Object, 0.35f, 0.4f).Restart;
        _nextStepShown = Flourishes.Punch(nextStep, 0.12f, 0.35f).Restart;
        _play = owner.Cue(Seconds, Pose);
    }

    /// <summary>Keeps what the words say as the level is paid for, to say it until the level lands.</summary>
    public void Remember()
    {
        _gainWords.Remember();
        _nextStepWords.Remember();
    }

    /// <summary>The row shows a room afresh: what was kept of its words is no longer theirs.</summary>
    public void Forget()
    {
        _gainWords.Forget();
        _nextStepWords.Forget();
    }

    public void Play(int from, int to)
    {
        (_hasLanded, _isNextStepBack, _isPlaying, _reached) = (false, false, true, to);
        _gainWords.Hold();
        _nextStepWords.Hold();
        // The new level's crown waits for the landing.
        ShowCrowns?.Invoke(from);
        _banner.SetActive(true);
        ShowNextStep();
        _bannerLevel.Text = _format.Get(to);
        _chipLevel.Text = _format.Get(to);
        _play();
    }

    /// <summary>The row has been filled with another room, or the same one afresh: nothing of the cheer is left.</summary>
    public void Stop()
    {
        if (!_isPlaying)
            return;
        _isPlaying = false;
        _banner.SetActive(false);
        if (!_hasLanded)
            ShowCrowns?.Invoke(_reached);
        _gainWords.Release();
        _nextStepWords.Release();
        for (var i = 0; i < _gains.Length; i++)
            _gains[i].Color = _gainColors[i];
        ShowNextStep();
    }

    void Pose(float t)
    {
        if (!_isPlaying)
            return;
        _bannerGroup.Alpha =
            t < 0.06f ? t / 0.06f
            : t > 0.86f ? Math.Clamp((1 - t) / 0.14f, 0, 1)
            : 1;
        if (!_hasLanded && t >= Landing)
        {
            _hasLanded = true;
            _burst.Play();
            _landed();
            LandCrown?.Invoke(_reached);
            _gainWords.Release();
            foreach (var punch in _gainPunches)
                punch();
        }
        if (_hasLanded)
            for (var i = 0; i < _gains.Length; i++)
                _gains[i].Color = Color.Lerp(Theme.Gold, _gainColors[i], Math.Clamp((t - Landing) / GainGlow, 0, 1));
        if (t >= NextStepBack && !_isNextStepBack)
        {
            _isNextStepBack = true;
            _nextStepWords.Release();
            _nextStepShown();
        }
        if (t >= 1)
            Stop();
    }

    /// <summary>
    /// While the banner shows, the next step takes no tap: a tap meant for the banner buys no level and opens no offer
    /// for the coins.
    /// </summary>
    void ShowNextStep() => _nextStep.Interactable = !_isPlaying;

    /// <summary>Words that say what they said before a change until the moment that shows it.</summary>
    sealed class HeldWords(Label[] labels)
    {
        string[]? _before;
        string[]? _after;

        public void Remember() => _before = [.. labels.Select(label => label.Text)];

        public void Forget() => (_before, _after) = (null, null);

        public void Hold()
        {
            if (_before is { } before)
            {
                _after = [.. labels.Select(label => label.Text)];
                for (var i = 0; i < labels.Length; i++)
                    labels[i].Text = before[i];
            }
            _before = null;
        }

        public void Release()
        {
            if (_after is { } after)
                for (var i = 0; i < labels.Length; i++)
                    labels[i].Text = after[i];
            _after = null;
        }
    }
}
