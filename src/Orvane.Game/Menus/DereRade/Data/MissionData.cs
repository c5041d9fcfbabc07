using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.UI.DereRade.Data;

/// <summary>One mission of the season pass.</summary>
/// <param name="Decoration">The badge and colour of its difficulty.</param>
public sealed record MissionData(SubAchievement Achievement, string Reward, SpriteColor Decoration, EntryState State)
    : IDisplayAchievementData,
        ISliderData
{
    public string Name => Achievement.Name;
    public string Description => Achievement.Description;
    public int AchievementMaxCount => (int)Achievement.MaxCount;
    public long Count => Achievement.Count;
    public long MaxCount => Achievement.MaxCount;

    /// <summary>A mission that the server has sent anew is another mission, even with the same figures.</summary>
    public bool Equals(MissionData? other) =>
        ReferenceEquals(Achievement, other?.Achievement)
        && (Reward, Decoration, State) == (other.Reward, other.Decoration, other.State);

    public override int GetHashCode() => HashCode.Combine(Achievement.Id, Reward, Decoration, State);
}
