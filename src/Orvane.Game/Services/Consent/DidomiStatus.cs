namespace Orvane.Data;

/// <summary>How far the consent service has got with starting.</summary>
public enum DidomiStatus
{
    STANDBY = 0,
    INITIALIZED = 1,
    FAIL_INITIALIZED = 2,
}
