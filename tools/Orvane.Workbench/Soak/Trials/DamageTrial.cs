using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>Damages each file of a played-in data folder in turn, and launches the real program on it.</summary>
internal sealed class DamageTrial(Installation installed, Random chance)
{
    const int BytesPerGarbledByte = 200;

    PlayerSnapshot _player = null!;
    int _refusals;
    int _recoveries;

    public static string Run(int seed, int rounds, Findings findings)
    {
        using var installed = new Installation();
        var trial = new DamageTrial(installed, new Random(seed));
        string[] files = [];
        findings.Watch("the first launch", () => files = trial.PlayIn());

        (string Name, Func<byte[], byte[]> Do)[] harms =
        [
            ("emptied", _ => []),
            ("truncated", trial.Truncate),
            ("garbled", trial.Garble),
        ];
        for (var round = 0; round < rounds; round++)
            foreach (var file in files)
            foreach (var harm in harms)
                findings.Watch($"seed {seed}, {file} {harm.Name}", () =>
                    Console.WriteLine($"  {file} {harm.Name}: {trial.Try(file, harm.Do)}")
                );
        return $"{files.Length} files emptied, truncated and garbled; {trial._recoveries} launches reached the "
            + $"menu with all progress, and {trial._refusals} named the damage";
    }

    /// <returns>The files of a player who has finished a run and quit.</returns>
    string[] PlayIn()
    {
        using var game = installed.Launch();
        if (!installed.Reach(game, Installation.Results))
            throw new GameDriverException($"The program ended by itself: {game.WaitForExit().Errors}");
        game.Quit();
        _player = installed.Accounts().Single();
        installed.BackUp();
        return
        [
            .. from file in new DirectoryInfo(installed.DataFolder).GetFiles("*", SearchOption.AllDirectories)
            where file.Length > 0
            orderby file.FullName
            select Path.GetRelativePath(installed.DataFolder, file.FullName),
        ];
    }

    byte[] Truncate(byte[] whole) => whole[..chance.Next(whole.Length)];

    byte[] Garble(byte[] bytes)
    {
        for (var i = 0; i <= bytes.Length / BytesPerGarbledByte; i++)
            bytes[chance.Next(bytes.Length)] ^= (byte)chance.Next(1, 256);
        return bytes;
    }

    /// <returns>What came of it.</returns>
    string Try(string file, Func<byte[], byte[]> harm)
    {
        installed.Restore();
        var path = Path.Combine(installed.DataFolder, file);
        var damaged = harm(File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        using var game = installed.Launch();
        return installed.Reach(game, Installation.Menu) ? CheckRecovery(game) : CheckRefusal(game, path, damaged);
    }

    string CheckRecovery(GameProcess game)
    {
        var (code, _, errors) = game.Quit();
        if (code != 0)
            throw new GameDriverException($"The program crashed: {errors}");
        if (
            installed.Accounts() is not [var player]
            || player.Progress.Runs != _player.Progress.Runs
            || _player.Wallet.Except(player.Wallet).Any()
        )
            throw new GameDriverException("The menu came without the player's progress.");
        _recoveries++;
        return "the menu, with all progress";
    }

    string CheckRefusal(GameProcess game, string path, byte[] damaged)
    {
        var (code, _, errors) = game.WaitForExit();
        var folder = Path.GetDirectoryName(path)!;
        var namesIt = errors.Contains(path) || (folder != installed.DataFolder && errors.Contains($"{folder})"));
        if (code != 1 || errors.Contains('\n') || !namesIt)
            throw new GameDriverException($"The program ended with {code} and did not say plainly why: {errors}");
        if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(damaged))
            throw new GameDriverException($"{path} was not kept as it was.");
        _refusals++;
        return errors;
    }
}
