namespace Orvane.Managers;

public enum LinkStatus
{
    Linked = 0,
    Fail = 1,

    /// <summary>The provider account belongs to another game account already.</summary>
    MultipleLink = 2,
}
