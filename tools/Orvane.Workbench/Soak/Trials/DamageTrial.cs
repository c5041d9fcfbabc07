using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>
/// Damages each file of a played-in data folder in turn, and launches the real program on it: once as a quit game
/// leaves the folder, and once as a killed one does, with the database's log not yet folded in.
/// </summary>
internal sealed class DamageTrial(Installation installed, Random chance)
{
    const int BytesPerGarbledByte = 200;

    /// <summary>
    /// The database's log and the count of the changes that it confirmed, in the server's folder. Lost together after a
    /// kill, they leave what looks like a database that was closed in order.
    /// </summary>
    static readonly string[] LostTogether = ["orvane.db-wal", "confirmed.json"];

    const string Killed = "killed";

    int _refusals;
    int _recoveries;

    /// <summary>A harm gives the damaged content, or null for a file that is deleted.</summary>
    delegate byte[]? Harm(byte[] whole);

    /// <param name="filesPerFolder">
    /// The most files damaged of each folder, drawn by chance: the cached pictures and sounds are hundreds of files of
    /// a kind.
    /// </param>
    public static string Run(int seed, int filesPerFolder, Findings findings)
    {
        using var installed = new Installation();
        var trial = new DamageTrial(installed, new Random(seed));
        List<Folder> folders = [];
        findings.Watch("the first launch", () => folders.Add(trial.PlayIn()));
        findings.Watch("the launch that is killed", () => folders.Add(trial.PlayOnAndKill()));

        (string Name, Harm Do)[] harms =
        [
            ("emptied", _ => []),
            ("truncated", trial.Truncate),
            ("garbled", trial.Garble),
        ];
        // Deleting a file of the game's own is losing the login or the settings, which a player may do on purpose.
        (string Name, Harm Do) deletion = ("deleted", _ => null);
        var tried = 0;
        foreach (var folder in folders)
        foreach (var file in trial.Sample(folder.Files, filesPerFolder))
        foreach (var harm in trial.IsServers(file) ? [.. harms, deletion] : harms)
        {
            tried++;
            findings.Watch($"seed {seed}, {folder.Name}, {file} {harm.Name}", () =>
                Console.WriteLine($"  {folder.Name}, {file} {harm.Name}: {trial.Try(folder, [file], harm.Do)}")
            );
        }
        foreach (var folder in folders.Where(folder => folder.Name == Killed))
        {
            tried++;
            string[] together = [.. LostTogether.Select(file => Path.Combine(installed.ServerFolder, file))];
            var name = string.Join(" and ", LostTogether);
            findings.Watch($"seed {seed}, {folder.Name}, {name} deleted", () =>
                Console.WriteLine($"  {folder.Name}, {name} deleted: {trial.Try(folder, together, deletion.Do)}")
            );
        }
        var files = folders.Sum(folder => folder.Files.Length);
        return $"{tried} times a file emptied, truncated, garbled or deleted, or the log deleted with its count, of {files} "
            + $"files in a folder quit in order and in one left by a kill; {trial._recoveries} launches reached the menu with all progress, and {trial._refusals} named "
            + "the damage";
    }

    /// <returns>The files of a player who has finished a run and quit.</returns>
    Folder PlayIn()
    {
        using var game = installed.Launch();
        if (!installed.Reach(game, Installation.Results))
            throw new GameDriverException($"The program ended by itself: {game.WaitForExit().Errors}");
        game.Quit();
        // Otherwise every launch from this folder meets the tutorial's hand, which leads into the lair and away from Play.
        installed.FinishTutorial();
        return Keep("quit", FilesOf(installed.DataFolder));
    }

    /// <returns>The server's files, as a kill leaves them after a second run's results.</returns>
    Folder PlayOnAndKill()
    {
        using var game = installed.Launch();
        if (!installed.Reach(game, Installation.Results))
            throw new GameDriverException($"The program ended by itself: {game.WaitForExit().Errors}");
        game.Kill();
        return Keep(Killed, FilesOf(installed.DataFolder).Where(IsServers));
    }

    Folder Keep(string name, IEnumerable<string> files)
    {
        installed.BackUp(name);
        return new Folder(name, [.. files], installed.Accounts().Single());
    }

    IEnumerable<string> FilesOf(string folder) =>
        from file in new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories)
        where file.Length > 0
        orderby file.FullName
        select Path.GetRelativePath(installed.DataFolder, file.FullName);

    /// <summary>So many files of each folder, drawn by chance, in their order.</summary>
    IEnumerable<string> Sample(string[] files, int perFolder) =>
        files
            .GroupBy(Path.GetDirectoryName)
            .SelectMany(folder => folder.OrderBy(_ => chance.Next()).Take(perFolder))
            .Order(StringComparer.Ordinal);

    bool IsServers(string file) =>
        Path.GetFullPath(file, installed.DataFolder).StartsWith(installed.ServerFolder + Path.DirectorySeparatorChar);

    byte[] Truncate(byte[] whole) => whole[..chance.Next(whole.Length)];

    byte[] Garble(byte[] bytes)
    {
        for (var i = 0; i <= bytes.Length / BytesPerGarbledByte; i++)
            bytes[chance.Next(bytes.Length)] ^= (byte)chance.Next(1, 256);
        return bytes;
    }

    /// <returns>What came of it.</returns>
    string Try(Folder folder, string[] files, Harm harm)
    {
        installed.Restore(folder.Name);
        var damaged = files.ToDictionary(
            file => Path.Combine(installed.DataFolder, file),
            file => harm(File.ReadAllBytes(Path.Combine(installed.DataFolder, file)))
        );
        foreach (var (path, bytes) in damaged)
        {
            if (bytes is null)
                File.Delete(path);
            else
                File.WriteAllBytes(path, bytes);
        }

        using var game = installed.Launch();
        return installed.Reach(game, Installation.Menu)
            ? CheckRecovery(game, folder.Player)
            : CheckRefusal(game, damaged);
    }

    string CheckRecovery(GameProcess game, PlayerSnapshot before)
    {
        var (code, _, errors) = game.Quit();
        if (code != 0)
            throw new GameDriverException($"The program crashed: {errors}");
        var accounts = installed.Accounts();
        if (accounts is not [var player])
            throw new GameDriverException(
                $"The menu came with {accounts.Count} accounts in place of the player's one."
            );
        // The menu may claim a mission by itself before the game quits, so a balance may have grown.
        var lost = before
            .Wallet.Where(each => player.Wallet.GetValueOrDefault(each.Key) < each.Value)
            .Select(each => $"{each.Value} {each.Key} down to {player.Wallet.GetValueOrDefault(each.Key)}")
            .ToList();
        if (player.Progress.Runs < before.Progress.Runs || lost.Count > 0)
            throw new GameDriverException(
                $"The menu came without the player's progress: of {before.Progress.Runs} runs, {player.Progress.Runs} "
                    + $"are left, and {(lost.Count > 0 ? string.Join(", ", lost) : "every balance is kept")}."
            );
        _recoveries++;
        var gained = player
            .Wallet.Where(each => each.Value > before.Wallet.GetValueOrDefault(each.Key))
            .Select(each => $"{each.Value - before.Wallet.GetValueOrDefault(each.Key)} {each.Key}")
            .ToList();
        return gained.Count == 0
            ? "the menu, with all progress"
            : $"the menu, with all progress and {string.Join(", ", gained)} more";
    }

    /// <param name="damaged">Each harmed file, with what was left of it, or null for one that was deleted.</param>
    string CheckRefusal(GameProcess game, Dictionary<string, byte[]?> damaged)
    {
        var (code, _, errors) = game.WaitForExit();
        var unnamed = damaged.Keys.Where(path => !Names(errors, path)).ToList();
        if (code != 1 || errors.Contains('\n') || unnamed.Count > 0)
            throw new GameDriverException($"The program ended with {code} and did not say plainly why: {errors}");
        var changed = damaged
            .Where(each =>
                each.Value is null
                    ? File.Exists(each.Key)
                    : !File.Exists(each.Key) || !File.ReadAllBytes(each.Key).SequenceEqual(each.Value)
            )
            .Select(each => each.Key)
            .ToList();
        if (changed.Count > 0)
            throw new GameDriverException($"{string.Join(" and ", changed)} not kept as left.");
        _refusals++;
        return errors;
    }

    /// <summary>A file among the game's many of a kind may be named by its folder.</summary>
    bool Names(string errors, string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        return errors.Contains(path) || (folder != installed.DataFolder && errors.Contains($"{folder})"));
    }

    /// <param name="Player">The progress that the server had confirmed when the folder was left.</param>
    sealed record Folder(string Name, string[] Files, PlayerSnapshot Player);
}
