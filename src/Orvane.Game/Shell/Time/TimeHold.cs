namespace Orvane.Data.Managers;

/// <summary>
/// A request of its own for the time manager, beside its owner's: it lives and dies with the owner's object, so a
/// request left behind lapses with it.
/// </summary>
public sealed class TimeHold : Component;
