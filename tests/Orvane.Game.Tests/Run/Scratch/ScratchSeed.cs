/*
 * Fills a server's data folder with finished tutorials, three runs, revive tokens and the first
 * room for each account found there. It does so only when SEED_FOLDER is set and otherwise passes
 * without doing anything.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Server;

namespace Orvane.Game.Tests.Run;

public class ScratchSeed
{
    [Fact]
    public async Task Seed()
    {
        var folder = Environment.GetEnvironmentVariable("SEED_FOLDER");
        if (folder is null)
            return;
        var options = new ServerOptions { DataFolder = folder };
        await using var server = await OrvaneServer.StartAsync(options);
        var room = DuskspireItemsData.GetRoomInventoryId(TestPlayer.FirstRoom);
        foreach (var account in server.BackOffice.UserIds)
        {
            server.BackOffice.SetProgress(account, ftueStep: (int)FTUEStep.Done, runs: 3);
            // Without SEED_TOKENS each account gets 5, and a value that is not a whole number
            // throws.
            server.BackOffice.SetHoldings(
                account,
                wallet: new()
                {
                    ["revive_token"] = int.Parse(Environment.GetEnvironmentVariable("SEED_TOKENS") ?? "5"),
                },
                items: new() { [room] = 1 }
            );
        }
    }
}
