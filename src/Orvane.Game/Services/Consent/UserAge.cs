namespace Orvane.Data;

/// <summary>What the age signal said. A bucket's value is the age that stands for it.</summary>
public enum UserAge
{
    WAITING = -2,
    NOT_DECLARED = -1,
    UNDER_COPPA = 12,
    MINOR = 17,
    ADULT = 18,
}
