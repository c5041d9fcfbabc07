using System.Diagnostics.CodeAnalysis;
using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>
/// Reads achievements for the rest of the game. Its caches are snapshots: they change only when they are asked to.
/// </summary>
public sealed class AchievementManager : Manager
{
    internal List<ServerItemLocalization> _achievementsLocalizations = [];

    readonly Caches _normal = new();
    readonly Caches _repeat = new();
    NakamaManager _nakamaManager = null!;

    public event Action? OnAchievementInitialized;

    public bool IsInitialized { get; private set; }

    AchievementsSystem System =>
        _nakamaManager.AchievementsSystem ?? throw new InvalidOperationException("The game server is not connected.");

    public void Initialize() => InitializeAsync().Forget();

    /// <summary>Until it completes, look-ups by id in that set find nothing.</summary>
    public async Task UpdateAchievementListAsync(bool isRepeat)
    {
        var byId = CachesOf(isRepeat).ById;
        byId.Clear();
        await System.RefreshAsync();

        // Whoever asked meanwhile has filled the cache from the old state.
        byId.Clear();
        GetAllAchievements(isRepeat);
    }

    /// <summary>Forgets every cached category of that set, and reads the given one again once the refresh succeeds.</summary>
    public async Task UpdateAchievementListByCategoryAsync(string? category, bool isRepeat)
    {
        if (string.IsNullOrEmpty(category))
            return;
        var byCategory = CachesOf(isRepeat).ByCategory;
        byCategory.Clear();
        await System.RefreshAsync();

        // Whoever asked meanwhile has filled the cache from the old state.
        byCategory.Clear();
        GetAchievementsFromCategory(category, isRepeat);
    }

    public IReadOnlyDictionary<string, Achievement> GetAllAchievements(bool isRepeat)
    {
        var byId = CachesOf(isRepeat).ById;
        if (byId.Count == 0)
            foreach (var achievement in Read(null, isRepeat))
                byId[achievement.Id] = achievement;
        return byId;
    }

    public List<Achievement>? GetAchievementsFromCategory(string? category, bool isRepeat)
    {
        if (string.IsNullOrEmpty(category))
            return null;
        var byCategory = CachesOf(isRepeat).ByCategory;
        return byCategory.GetValueOrDefault(category) ?? (byCategory[category] = [.. Read(category, isRepeat)]);
    }

    public Achievement? GetAchievementById(string? id, bool isRepeat) =>
        string.IsNullOrEmpty(id) ? null : CachesOf(isRepeat).ById.GetValueOrDefault(id);

    public List<SubAchievement>? GetSubAchievements(string? id, bool isRepeat) =>
        GetAchievementById(id, isRepeat)?.SubAchievements.Values.ToList();

    public List<StoreItemReward>? GetRewardsFromAchievement(string? id, bool isRepeat) =>
        GetRewardsFromAchievement(GetAchievementById(id, isRepeat));

    /// <summary>The guaranteed currencies, then the guaranteed items. Item sets are left out.</summary>
    [return: NotNullIfNotNull(nameof(achievement))]
    public List<StoreItemReward>? GetRewardsFromAchievement(SubAchievement? achievement) =>
        achievement?.AvailableRewards.Guaranteed is { } rewards
            ? [.. StoreItemReward.Parse(rewards.Currencies), .. StoreItemReward.Parse(rewards.Items)]
            : null;

    /// <summary>The first currency, else the first item, else the first of an item set. Only a currency has a quantity.</summary>
    public bool TryGetRewardFromAchievement(SubAchievement achievement, out (string? Id, string? Quantity) reward)
    {
        var rewards = achievement.AvailableRewards.Guaranteed;
        if (rewards.Currencies.FirstOrDefault() is ({ } currency, var amount))
        {
            reward = (currency, $"{amount.Count.Min}");
            return true;
        }

        var item = rewards.Items.Keys.FirstOrDefault() ?? rewards.ItemSets.FirstOrDefault()?.Set.FirstOrDefault();
        reward = item is null ? (null, null) : (item, "");
        return item is not null;
    }

    /// <summary>Null for a description that has no text.</summary>
    public string? GetAchievementLocalizedDescription(SubAchievement achievement) =>
        _achievementsLocalizations
            .Find(entry => entry.Id == achievement.Description)
            ?.LocalizedKey.Get($"{achievement.MaxCount:N0}");

    /// <summary>Orders by the number after the last "_" of each id, and fails for an id that has none.</summary>
    public static List<SubAchievement> OrderListByName(List<SubAchievement> achievements) =>
        achievements.Count < 2
            ? achievements
            : [.. achievements.OrderBy(each => int.Parse(each.Id.AsSpan(each.Id.LastIndexOf('_') + 1)))];

    protected override void OnCreate()
    {
        _nakamaManager = Require<NakamaManager>();
        if (_nakamaManager.AchievementsSystem is null)
            _nakamaManager.OnSystemsInitialized += Initialize;
        else
            Initialize();
    }

    protected override void OnDisable() => _nakamaManager.OnSystemsInitialized -= Initialize;

    async Task InitializeAsync()
    {
        await System.RefreshAsync();
        GetAllAchievements(isRepeat: false);
        GetAllAchievements(isRepeat: true);
        IsInitialized = true;
        OnAchievementInitialized?.Invoke();
    }

    Caches CachesOf(bool isRepeat) => isRepeat ? _repeat : _normal;

    IEnumerable<Achievement> Read(string? category, bool isRepeat) =>
        isRepeat ? System.GetRepeatAchievements(category) : System.GetAchievements(category);

    sealed class Caches
    {
        public Dictionary<string, Achievement> ById { get; } = [];
        public Dictionary<string, List<Achievement>> ByCategory { get; } = [];

        public void Clear()
        {
            ById.Clear();
            ByCategory.Clear();
        }
    }
}
