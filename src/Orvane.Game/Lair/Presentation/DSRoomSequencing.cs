using Orvane.Engine.Effects;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Chooses which of a room row's sequences plays: as the lair opens, as the row scrolls into view, before and during
/// its purchase. While the purchase plays, the shows wait their turn.
/// </summary>
public sealed class DSRoomSequencing : Component
{
    internal bool _firstRoom;
    internal FeedbackPlayer? _roomOnOpenShow;
    internal FeedbackPlayer? _roomInScrollShow;
    internal FeedbackPlayer? _roomBuySequence;
    internal FeedbackPlayer? _roomSimplePrepare;
    internal FeedbackPlayer? _roomBuySequencePrepare;
    internal bool _prepareForBuyOnEnable;
    internal bool _playRoomShowOnEnable;
    bool _started;

    public bool IsFirstRoom => _firstRoom;

    /// <summary>Also while it is held at its pause.</summary>
    public bool IsBuySequencePlaying => _roomBuySequence?.IsPlaying == true;

    public void PrepareForBuy()
    {
        StopAllFeedbacks();
        _roomBuySequencePrepare?.Play();
    }

    public void PrepareForShow()
    {
        if (!IsBuySequencePlaying)
            _roomSimplePrepare?.Play();
    }

    public void PlayOnOpenShow()
    {
        if (!IsBuySequencePlaying)
            _roomOnOpenShow?.Play();
    }

    public void PlayInViewShow()
    {
        if (!IsBuySequencePlaying)
            _roomInScrollShow?.Play();
    }

    /// <summary>A purchase cut short would leave the list that it blocked blocked for good, so it is let go too.</summary>
    public void StopAllFeedbacks()
    {
        if (IsBuySequencePlaying)
            UnblockScrollView();
        _roomOnOpenShow?.Stop();
        _roomInScrollShow?.Stop();
        _roomBuySequence?.Stop();
        _roomSimplePrepare?.Stop();
        _roomBuySequencePrepare?.Stop();
    }

    public void PlayBuySequence() => _roomBuySequence?.Play();

    /// <summary>Lets the purchase go on from the pause at which it waits.</summary>
    public void ResumeBuySequence()
    {
        if (IsBuySequencePlaying)
            _roomBuySequence!.Resume();
    }

    public void BlockScrollView()
    {
        if (ScrollView is not { } scroll)
            return;
        scroll.StopMovement();
        scroll.Enabled = false;
    }

    public void UnblockScrollView()
    {
        if (ScrollView is not { } scroll)
            return;
        scroll.Enabled = true;
        scroll.StopMovement();
    }

    ScrollView? ScrollView => Object.Parent?.GetInParents<ScrollView>();

    protected override void OnFirstFrame()
    {
        _started = true;
        React();
    }

    /// <summary>A row that is switched on while the screen is built shows itself once, on its first frame.</summary>
    protected override void OnEnable()
    {
        if (_started)
            React();
    }

    void React()
    {
        if (_prepareForBuyOnEnable)
            PrepareForBuy();
        if (!_playRoomShowOnEnable)
            return;
        PrepareForShow();
        PlayOnOpenShow();
    }
}
