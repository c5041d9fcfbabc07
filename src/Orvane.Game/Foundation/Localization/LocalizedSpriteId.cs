namespace Orvane.Data;

/// <summary>Names a picture that differs by language. Ids of the same name are equal.</summary>
public sealed record LocalizedSpriteId(string Name);
