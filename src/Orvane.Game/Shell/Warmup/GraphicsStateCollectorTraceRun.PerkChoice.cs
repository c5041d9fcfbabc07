/*
 * Answers a perk choice without a player. The trigger holds back the chores, takes back the raised
 * time scale and starts a routine that waits and then calls a random selection method on the perk
 * screen. PerkSelectionEnded lifts the hold after a further delay; it is reached through its
 * event, or directly when no screen was found or no such event is set.
 */
namespace Orvane.Controllers;

// Answering the perk choice.
public sealed partial class GraphicsStateCollectorTraceRun
{
    /// <summary>
    /// The screen and its methods are looked up by name at run time, so a rename there still
    /// compiles but is no longer found here.
    /// </summary>
    const string UI_PERK_SELECTION_TYPE_NAME = "Orvane.UI.UIPerkSelection";
    const string SELECT_PERK_01_METHOD_NAME = "SelectPerk01";
    const string SELECT_PERK_02_METHOD_NAME = "SelectPerk02";
    const string SELECT_PERK_03_METHOD_NAME = "SelectPerk03";
    const float DEFAULT_PERK_SELECTION_DELAY = 5;
    const float DEFAULT_TIME_SCALE_RESUME_DELAY = 1;

    static readonly string[] Choices =
    [
        SELECT_PERK_01_METHOD_NAME,
        SELECT_PERK_02_METHOD_NAME,
        SELECT_PERK_03_METHOD_NAME,
    ];

    internal float _perkSelectionDelay = DEFAULT_PERK_SELECTION_DELAY;
    internal float _timeScaleResumeDelay = DEFAULT_TIME_SCALE_RESUME_DELAY;

    bool _isHandlingPerkChoiceMoment;
    Routine? _perkSelectionCoroutine;

    public void PerkChoiceMomentTriggered()
    {
        if (!_isStarted)
            return;
        (_isHandlingPerkChoiceMoment, _pauseStartedAt, _timeScaleResumeAt) = (true, null, float.PositiveInfinity);
        SlowDown();
        // A second trigger starts the wait over, so only one pick is pending.
        _perkSelectionCoroutine?.Stop();
        _perkSelectionCoroutine = StartRoutine(Choose());
    }

    public void PerkSelectionEnded()
    {
        // Without an open choice, the event must not push back the chores' resume time.
        if (!_isHandlingPerkChoiceMoment)
            return;
        _perkSelectionCoroutine?.Stop();
        _isHandlingPerkChoiceMoment = false;
        // A choice that ends at 40 with a delay of 1 lets the chores resume from 41; a negative
        // delay counts as 0.
        _timeScaleResumeAt = GameTime.RealNow + Math.Max(_timeScaleResumeDelay, 0);
    }

    IEnumerator<Wait> Choose()
    {
        yield return Wait.RealSeconds(_perkSelectionDelay);
        if (!TryPickCard() || _perkSelectionEndedEvent is null)
            PerkSelectionEnded();
    }

    static bool TryPickCard()
    {
        var type = Type.GetType(UI_PERK_SELECTION_TYPE_NAME);
        if (type is null)
            Warn($"{UI_PERK_SELECTION_TYPE_NAME} type was not found.");
        if (type is null || World.FindAll<Component>().Find(type.IsInstanceOfType) is not { } screen)
        {
            Warn("UIPerkSelection is not available for Graphics State Collector trace run.");
            return false;
        }

        var choice = Rng.Pick(Choices);
        var method = type.GetMethod(choice);
        if (method is null)
            Warn($"{choice} method was not found on {UI_PERK_SELECTION_TYPE_NAME}.");
        method?.Invoke(screen, null);
        return true;
    }
}
