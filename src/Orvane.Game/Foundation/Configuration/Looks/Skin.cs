namespace Orvane.Data;

/// <summary>A whole model of Vorgath.</summary>
public sealed class Skin : PersonalizationItemBase;
