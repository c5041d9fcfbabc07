using Orvane.Content.Kit;
using Orvane.Engine.Effects;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// A floor's rise in level, once the server has granted it, as one moment: the banner comes up naming the level
/// reached, and as it does the level chip, the crown that pops onto the plaque, the perk's words with their new
/// figures and the next step's price all change together, on the brass of a fanfare and a burst of gold. The perk's
/// words glow gold and settle, and the next step gives a nudge for the eye to find its new price. The next step stays
/// in view throughout: one that vanished and came back would look like a button that had broken.
/// </summary>
sealed class RoomLevelUp
{
    const float Seconds = 2.2f;

    /// <summary>The share of the celebration over which the perk's words turn back from gold.</summary>
    const float GainGlow = 0.35f;

    readonly SceneObject _banner;
    readonly CanvasGroup _bannerGroup;
    readonly Label _bannerLevel;
    readonly Label _bannerGain;
    readonly SceneObject _figures;
    readonly Label _figureBefore;
    readonly Label _figureAfter;
    readonly Label _chipLevel;
    readonly CanvasGroup _nextStep;
    readonly LocalizedString _format;
    readonly ParticleEffect _burst;
    readonly Action _landed;
    readonly Action _play;
    bool _isPlaying;
    Label[] _gains = [];
    Color[] _gainColors = [];
    Action[] _gainPunches = [];

    /// <summary>The perk's words that a level changes, which glow gold as it lands.</summary>
    public Label[] Gains
    {
        init
        {
            _gains = value;
            _gainColors = [.. value.Select(label => label.Color)];
            _gainPunches = [.. value.Select(label => (Action)Flourishes.Punch(label, 0.08f, 0.4f).Restart)];
        }
    }

    /// <summary>The width of the floor that the banner stands over, left of the perk's texts.</summary>
    const float DetailsFree = 560;

    /// <summary>
    /// Where the banner's parts stand about the floor's middle: low, over the slots' shelf, so that the plaque with the
    /// crown that lands on it and the den beside it stay in view. The level reached is on the ribbon, and under it one
    /// chip says what rose: the figure, old and new, or where the words have none, the name of what grew.
    /// </summary>
    const float RibbonY = -40,
        ChipY = -142;

    /// <summary>The name of what the level raises, the perk or the hero's run, as the row shows it.</summary>
    public Label? Raised { get; init; }

    /// <summary>"{0} grows stronger!", with that name.</summary>
    public LocalizedString RaisedFormat { get; init; } = "duskspire_level_raised";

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
        _bannerLevel = Ui.Heading(size: 66).Tinted(Theme.Gold).Named("Level reached");
        var ribbon = Ui.Row(_bannerLevel)
            .Padded(new Insets(64, 8, 64, 22))
            .With(new Image { Sprite = Surfaces.Ribbon(Theme.Crimson) })
            .Hugging()
            .Anchored(Anchor.Center, 0, RibbonY);
        // Under the level, what it raised: the perk, or the hero's run, by name.
        _bannerGain = Ui.Heading(size: 38).Wrapping().Aligned(Anchor.Center).Named("Level gain");
        var gain = Ui.Row(_bannerGain.Object.Sized(DetailsFree - 80, 0))
            .Padded(new Insets(24, 6))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.85f)) })
            .Hugging()
            .Anchored(Anchor.Center, 0, ChipY);
        // Under the name, the figure that the level changed, the old one and the new: what it was, and what it is now.
        _figureBefore = Ui.Heading(size: 40).Tinted(Theme.MutedText).Named("Figure before");
        _figureAfter = Ui.Heading(size: 50).Tinted(Theme.Gold).Named("Figure after");
        _figures = Ui.Row(_figureBefore, Ui.Icon(Pictures.Get("icons/chevron"), 44).Tinted(Theme.Gold), _figureAfter)
            .Spaced(14)
            .Padded(new Insets(30, 4, 30, 10))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.85f)) })
            .Hugging()
            .Named("Level figures")
            .Anchored(Anchor.Center, 0, ChipY);
        _burst = Flourishes.Confetti(scale: 120);
        // A glow no wider than the shelf, behind the ribbon: the den around it keeps its own light.
        banner = _banner = Ui.Group(
                Ui.Glow(Theme.Gold.WithAlpha(0.3f), 520).Anchored(Anchor.Center, 0, (RibbonY + ChipY) / 2),
                ribbon,
                gain,
                _figures
            )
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
            + Flourishes.Punch(gain, 0.2f, 0.45f).Restart
            + Flourishes.Punch(_figures, 0.3f, 0.5f).Restart
            + Flourishes.Punch(chipLevel.Object, 0.35f, 0.4f).Restart
            + Flourishes.Punch(nextStep, 0.12f, 0.35f).Restart;
        _play = owner.Cue(Seconds, Pose);
    }

    /// <summary>The level block already says what the new level brings; this shows it landing, all at once.</summary>
    public void Play(int from, int to)
    {
        _isPlaying = true;
        ShowCrowns?.Invoke(Math.Min(from, to - 1));
        LandCrown?.Invoke(to);
        _banner.SetActive(true);
        _bannerGroup.Alpha = 1;
        ShowNextStep();
        _bannerLevel.Text = _format.Get(to);
        _chipLevel.Text = _format.Get(to);
        var raised = Raised?.Text ?? "";
        _bannerGain.Object.Parent!.SetActive(raised.Length > 0);
        _bannerGain.Text = raised.Length > 0 ? RaisedFormat.Get(raised) : "";
        _figures.SetActive(false);
        for (var i = 0; i < _gains.Length; i++)
            _gains[i].Color = Theme.Gold;
        _burst.Play();
        _landed();
        foreach (var punch in _gainPunches)
            punch();
        _play();
    }

    /// <summary>
    /// Shows, under the banner of a level just raised, the perk's figure as it was and as it is now, taken from the
    /// emphasis of its words; words without one, or whose figure did not change, leave the banner as it stands.
    /// </summary>
    public void ShowFigures(string before, string after)
    {
        var (was, now) = (Emphasis(before), Emphasis(after));
        if (!_isPlaying || was.Length == 0 || now.Length == 0 || was == now)
            return;
        _figureBefore.Text = was;
        _figureAfter.Text = now;
        _figures.SetActive(true);
        // The figure says what grew more plainly than the name does, which the panel beside it shows in gold.
        _bannerGain.Object.Parent!.SetActive(false);
    }

    /// <summary>The plain words of the first bold stretch of a text, without the tags inside it; empty when there is none.</summary>
    internal static string Emphasis(string text)
    {
        var start = text.IndexOf("<b>", StringComparison.Ordinal);
        var end = start < 0 ? -1 : text.IndexOf("</b>", start, StringComparison.Ordinal);
        if (end < 0)
            return "";
        var inner = text.AsSpan(start + 3, end - start - 3);
        var plain = new System.Text.StringBuilder(inner.Length);
        var inTag = false;
        foreach (var c in inner)
        {
            if (c == '<')
                inTag = true;
            else if (c == '>')
                inTag = false;
            else if (!inTag)
                plain.Append(c);
        }
        return plain.ToString().Trim();
    }

    /// <summary>The row has been filled with another room, or the same one afresh: nothing of the cheer is left.</summary>
    public void Stop()
    {
        if (!_isPlaying)
            return;
        _isPlaying = false;
        _banner.SetActive(false);
        for (var i = 0; i < _gains.Length; i++)
            _gains[i].Color = _gainColors[i];
        ShowNextStep();
    }

    void Pose(float t)
    {
        if (!_isPlaying)
            return;
        _bannerGroup.Alpha = t > 0.86f ? Math.Clamp((1 - t) / 0.14f, 0, 1) : 1;
        for (var i = 0; i < _gains.Length; i++)
            _gains[i].Color = Color.Lerp(Theme.Gold, _gainColors[i], Math.Clamp(t / GainGlow, 0, 1));
        if (t >= 1)
            Stop();
    }

    /// <summary>
    /// While the banner shows, the next step takes no tap: a tap meant for the banner buys no level and opens no offer
    /// for the coins.
    /// </summary>
    void ShowNextStep() => _nextStep.Interactable = !_isPlaying;
}
