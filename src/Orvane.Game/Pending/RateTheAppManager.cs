/*
 * Answers from a static flag, shared by all instances, that RequestReview does not set.
 */
namespace Orvane.Managers;

public sealed class RateTheAppManager : Manager
{
    public static bool RequestedThisSession { get; set; }

    public bool HasUserAlreadyRateTheApp() => RequestedThisSession;

    public void RequestReview() { }
}
