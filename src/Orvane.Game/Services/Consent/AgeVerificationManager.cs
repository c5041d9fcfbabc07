/*
 * Turns the operating system's age signal into one UserAge value and announces it. OnCreate sends
 * the request, TakeAnswerAsync awaits it, BucketOf sorts the answer, and Settle stores the result
 * and raises the event. A request that fails still settles, as NOT_DECLARED.
 */
using Orvane.Clients.Privacy;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Asks the operating system, once, how old the player is.</summary>
public sealed class AgeVerificationManager : Manager
{
    /// <summary>
    /// The lower bounds must agree with COPPA_LIMIT and AGE_LIMIT, because BucketOf judges a range
    /// by its lower bound alone.
    /// </summary>
    static readonly AgeRange[] Gates = [new(0, 12), new(13, 17), new(18, 100)];

    public required IAgeSignal _ageSignal;

    public event Action? OnUserAgeObtained;

    public UserAge UserAge { get; private set; } = UserAge.WAITING;

    public void GetAgeFromProvider()
    {
        try
        {
            TakeAnswerAsync(_ageSignal.RequestAsync(Gates)).Forget();
        }
        catch (Exception failure)
        {
            // Reached when RequestAsync throws before it returns a task; later failures are caught
            // in TakeAnswerAsync.
            Settle(UserAge.NOT_DECLARED);
            ServiceLog.Report($"[AGE SIGNAL] fail due {failure}");
        }
    }

    protected override void OnCreate() => GetAgeFromProvider();

    async Task TakeAnswerAsync(Task<AgeSignal> request)
    {
        var age = UserAge.NOT_DECLARED;
        try
        {
            age = BucketOf(await request);
        }
        catch (Exception failure)
        {
            var message = $"[AGE VERIFICATION] Age compliance error: {failure.Message}";
            ServiceLog.Error(message);
            ServiceLog.Report(message);
        }
        Settle(age);
    }

    static UserAge BucketOf(AgeSignal signal)
    {
        ServiceLog.Debug($"[AGE VERIFICATION] {signal.Range.Lower} {signal.Range.Upper}, info: {signal.Declaration}");
        // The declaration is tested first, so an undeclared age falls back whatever its range
        // says. A declared range of 13 to 17 fails the test for under 13, passes the one for under
        // 18 and gives MINOR.
        var (age, verdict) = signal switch
        {
            { Declaration: AgeDeclaration.NotDeclared or AgeDeclaration.NotApplicable } => (
                UserAge.NOT_DECLARED,
                "FALLBACK"
            ),
            { Range.Lower: < AgeRules.COPPA_LIMIT } => (UserAge.UNDER_COPPA, "MINOR COPPA"),
            { Range.Lower: < AgeRules.AGE_LIMIT } => (UserAge.MINOR, "MINOR"),
            _ => (UserAge.ADULT, "ADULT"),
        };
        ServiceLog.Debug($"[AGE VERIFICATION] {verdict}");
        return age;
    }

    void Settle(UserAge age)
    {
        // Set before the event, so that its handlers read the new value.
        UserAge = age;
        OnUserAgeObtained?.Invoke();
    }
}
