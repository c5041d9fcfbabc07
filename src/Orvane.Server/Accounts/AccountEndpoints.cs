/*
 * Answers reads of the signed-in player's account, stats and progress, and records tutorial steps.
 * Map ties the handlers to their routes and RPC names and lets AccountLinks add its own. Each
 * handler works from the Call it is given, and the class itself holds no changing state.
 */
namespace Orvane.Server;

static class AccountEndpoints
{
    const int TutorialDone = 14;

    public static void Map(Api api, RpcTable rpc)
    {
        api.Get(Routes.Game.Account, ReadAccount);
        api.Get(Routes.Game.Stats, PlayerStats.Of);
        api.Post<StorageRead>(Routes.Game.Storage, ReadStorage);
        rpc.Add<FTUEStepPayload>(RpcNames.FtueStep, ReachTutorialStep);
        AccountLinks.Map(rpc);
    }

    static AccountRecord ReadAccount(Call call)
    {
        var player = call.Player;
        var stats = new Stats { Villainy = { Value = PlayerStats.Villainy(call) } };
        // Stays null without a link or when the subject lacks MakerPrefix; the record then has no
        // email and counts it as unverified.
        var maker =
            call.Sql.Text(
                "SELECT subject FROM links WHERE account_id = ?1 AND provider = ?2",
                call.UserId,
                $"{ProviderList.Quillon}"
            )
                is { } subject
            && subject.StartsWith(IdentityService.MakerPrefix, StringComparison.Ordinal)
                ? subject[IdentityService.MakerPrefix.Length..]
                : null;
        var makerUser = maker is null ? null : MakerAccounts.Load(call.Sql, maker);
        return new AccountRecord(
            call.UserId,
            Wire.Write(new { stats }),
            Wire.Write(player.Wallet),
            TimeText(player.CreatedAt),
            TimeText(Math.Max(player.CreatedAt, player.LastRunAt)),
            NameOf(call.UserId),
            call.Sql.Texts("SELECT provider FROM links WHERE account_id = ?1 ORDER BY provider", call.UserId),
            makerUser is null ? null : MakerAccounts.EmailOf(call.Sql, maker!),
            makerUser?.EmailVerified == true
        );
    }

    static string TimeText(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString("o");

    /// <summary>
    /// NameOf picks by index, so reordering or resizing either list renames existing accounts.
    /// </summary>
    static readonly string[] Epithets =
    [
        "Grim",
        "Sly",
        "Wicked",
        "Gloomy",
        "Crooked",
        "Sinister",
        "Cackling",
        "Brooding",
        "Scheming",
        "Dread",
        "Shady",
        "Vile",
        "Wily",
        "Moody",
        "Spiteful",
        "Devious",
    ];

    static readonly string[] Titles =
    [
        "Baron",
        "Duchess",
        "Warlock",
        "Goblin",
        "Gargoyle",
        "Sorceress",
        "Count",
        "Imp",
        "Marquis",
        "Witch",
        "Overlord",
        "Lich",
        "Tyrant",
        "Rogue",
        "Ogre",
        "Schemer",
    ];

    /// <summary>
    /// A player has chosen no name, so each is known by one made from the account's id: words and a number that tell
    /// two accounts apart at a glance, and stay the same for the account.
    /// </summary>
    internal static string NameOf(string userId)
    {
        // Bytes 18, 35 and 200 give indexes 2 and 3 and the number 10 + 20: "Wicked Goblin 30".
        // The number runs from 10 to 99.
        var hash = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(userId));
        return $"{Epithets[hash[0] % Epithets.Length]} {Titles[hash[1] % Titles.Length]} {10 + hash[2] % 90}";
    }

    static StorageObject[] ReadStorage(Call call, StorageRead read)
    {
        // Must come first, because the ownership check dereferences each id.
        if (read.Ids is null || read.Ids.Any(id => id is null))
            throw Refusal.Invalid("The objects to read are not named.");
        // One foreign id refuses the whole request, not just that object.
        if (read.Ids.Any(id => id.UserId != call.UserId))
            throw Refusal.Forbidden("Only its owner may read a storage object.");

        // Records compare by value, so Contains matches collection, key and user together.
        // Repeated ids still yield one object, and unknown ones are left out without an error.
        var progress = new StorageObjectId(ProgressStorage.Collection, ProgressStorage.Key, call.UserId);
        return read.Ids.Contains(progress)
            ? [new StorageObject(progress.Collection, progress.Key, call.UserId, Wire.Write(ProgressRecord.Of(call)))]
            : [];
    }

    static void ReachTutorialStep(Call call, FTUEStepPayload payload)
    {
        if (payload.FtueStep is < 0 or > TutorialDone)
            throw Refusal.Invalid($"The tutorial's steps run from 0 to {TutorialDone}.");

        // Progress only moves forward: at step 9, a late report of 4 leaves 9.
        call.Player.FtueStep = Math.Max(call.Player.FtueStep, payload.FtueStep);
    }
}
