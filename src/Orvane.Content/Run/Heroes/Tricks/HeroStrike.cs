namespace Orvane.Content.Run;

/// <summary>Marks what a hero swings, throws or fires, so that a death by it shows as his catch.</summary>
sealed class HeroStrike : Component;
