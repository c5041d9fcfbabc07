namespace Orvane.Clients.Privacy;

/// <summary>The operating system's knowledge of the player's age.</summary>
public interface IAgeSignal
{
    /// <param name="gates">The ranges that the game tells apart.</param>
    Task<AgeSignal> RequestAsync(IReadOnlyList<AgeRange> gates);
}

/// <summary>Both bounds are included.</summary>
public readonly record struct AgeRange(int Lower, int Upper);

public sealed record AgeSignal(AgeRange Range, AgeDeclaration Declaration);

public enum AgeDeclaration
{
    NotDeclared,

    /// <summary>No age rules apply where the player lives.</summary>
    NotApplicable,
    ByPlayer,
    ByGuardian,
}
