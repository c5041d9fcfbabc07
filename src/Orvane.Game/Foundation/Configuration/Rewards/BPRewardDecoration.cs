using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>How a pass step's reward is drawn: its track's colour and the reward's picture, when one is known.</summary>
public sealed record BPRewardDecoration(Color Color, RewardDecoration? RewardDecoration);
