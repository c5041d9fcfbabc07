using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.UI.DereRade.Data;

/// <summary>One pass mission as its row shows it. The mission's goal is held by reference.</summary>
/// <param name="Reward">The reward's text on the row.</param>
/// <param name="Decoration">The icon and colour of the mission's difficulty.</param>
public sealed record MissionData(SubAchievement Achievement, string Reward, SpriteColor Decoration, EntryState State)
    : IDisplayAchievementData
{
    public string Name => Achievement.Name;
    public string Description => Achievement.Description;
    public int AchievementMaxCount => (int)Achievement.MaxCount;
    public long Count => Achievement.Count;
    public long MaxCount => Achievement.MaxCount;

    // The goal compares by reference: two rows of the same goal are the same row only while the goal is unchanged.
    public bool Equals(MissionData? other) =>
        other is not null
        && ReferenceEquals(Achievement, other.Achievement)
        && Reward == other.Reward
        && Decoration.Equals(other.Decoration)
        && State == other.State;

    public override int GetHashCode() =>
        HashCode.Combine(
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Achievement),
            Reward,
            Decoration,
            State
        );
}
