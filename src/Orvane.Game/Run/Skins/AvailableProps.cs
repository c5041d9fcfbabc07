using Orvane.Data;

namespace Orvane.Player;

/// <summary>A hand of a model, and the joint that holds its prop.</summary>
public readonly record struct AvailableProps(PropType PropType, Transform BoneTransform);
