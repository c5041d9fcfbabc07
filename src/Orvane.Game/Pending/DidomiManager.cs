/*
 * Reports STANDBY whenever it is asked, and ignores requests to show the preferences.
 */
namespace Orvane.Managers;

public enum DidomiStatus
{
    STANDBY,
    INITIALIZED,
    FAIL_INITIALIZED,
}

public sealed class DidomiManager : Manager
{
    public DidomiStatus DidomiStatus => DidomiStatus.STANDBY;

    public void ShowPreferences() { }
}
