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
        return new AccountRecord(
            call.UserId,
            Wire.Write(new { stats }),
            Wire.Write(player.Wallet),
            TimeText(player.CreatedAt),
            TimeText(Math.Max(player.CreatedAt, player.LastRunAt)),
            NameOf(call.UserId)
        );
    }

    static string TimeText(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString("o");

    /// <summary>A player has chosen no name, so each is known by one made from the account's id.</summary>
    static string NameOf(string userId) => "villain_" + userId.Replace("-", "")[..8];

    static StorageObject[] ReadStorage(Call call, StorageRead read)
    {
        if (read.Ids is null || read.Ids.Any(id => id is null))
            throw Refusal.Invalid("The objects to read are not named.");
        if (read.Ids.Any(id => id.UserId != call.UserId))
            throw Refusal.Forbidden("Only its owner may read a storage object.");

        var progress = new StorageObjectId(ProgressStorage.Collection, ProgressStorage.Key, call.UserId);
        return read.Ids.Contains(progress)
            ? [new StorageObject(progress.Collection, progress.Key, call.UserId, Wire.Write(ProgressRecord.Of(call)))]
            : [];
    }

    static void ReachTutorialStep(Call call, FTUEStepPayload payload)
    {
        if (payload.FtueStep is < 0 or > TutorialDone)
            throw Refusal.Invalid($"The tutorial's steps run from 0 to {TutorialDone}.");

        call.Player.FtueStep = Math.Max(call.Player.FtueStep, payload.FtueStep);
    }
}
