namespace Orvane.Data.Interfaces;

/// <summary>A granted skin or prop, to be shown as a model.</summary>
public sealed record Reward3dData(Skin? Skin, Prop? Prop, string Title, string Name);
