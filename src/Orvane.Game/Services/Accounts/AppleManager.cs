namespace Orvane.Managers;

/// <summary>That sign-in is not offered on this platform; its row hides itself.</summary>
public sealed class AppleManager : Manager;
