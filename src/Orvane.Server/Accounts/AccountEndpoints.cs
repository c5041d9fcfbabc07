namespace Orvane.Server;

static class AccountEndpoints
{
    const int TutorialDone = 14;

    static readonly NakamaError NoLinking = new()
    {
        code = ResponseCodes.UNIMPLEMENTED,
        message = "This server has device accounts only.",
    };

    public static void Map(Api api, RpcTable rpc)
    {
        api.Get(Routes.Game.Account, ReadAccount);
        api.Get(Routes.Game.Stats, PlayerStats.Of);
        api.Post<StorageRead>(Routes.Game.Storage, ReadStorage);
        rpc.Add<FTUEStepPayload>(RpcNames.FtueStep, ReachTutorialStep);

        foreach (var id in new[] { RpcNames.LinkAccount, RpcNames.UnlinkAccount, RpcNames.DeleteAccount })
            rpc.Add(id, _ => new GenericResponse { Error = NoLinking, Payload = "" });
        rpc.Add(RpcNames.ChangeAccountLink, _ => new ChangeAccountLinkResponse { Error = NoLinking });
        rpc.Add(RpcNames.ReSendEmail, _ => new ReSendEmailResponse { Value = NoLinking.message });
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
            TimeText(Math.Max(player.CreatedAt, player.LastRunAt))
        );
    }

    static string TimeText(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString("s") + "Z";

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
