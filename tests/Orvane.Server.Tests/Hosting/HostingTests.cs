/*
 * Tests what the server keeps in its data folder across a stop, a kill and a restart, and how it
 * reacts when those files are harmed. A typical case makes a player, ends the server with Stop or
 * Kill, alters files and calls Restart, which must either bring the state back or throw a
 * ServerDataException that names the path. The order matters: files are altered while the server
 * is down, and a Kill leaves changes in the database's -wal file for the next start to recover.
 */
using System.Runtime.Versioning;
using System.Text;

namespace Orvane.Server.Tests;

public sealed class HostingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case has its own server
    /// to break.
    /// </summary>
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Progress_sessions_and_open_runs_survive_a_restart()
    {
        var player = await _server.NewPlayer(dust: 500);
        await player.Buy("room_grubnash").Ok();
        await player.Buy("vorgpack_large").Ok();
        await player.Call(new OpenCardPackPayload("vorgpack_large")).Ok();
        player.Give("grubnash_lily_pad_stool", 3);
        await player
            .Call(
                new PlaceCollectionItem
                {
                    ItemId = "grubnash_lily_pad_stool",
                    Room = "grubnash",
                    Slot = 2,
                }
            )
            .Ok();
        var seed = await player.StartRun();
        await player.Bank(seed, 30, 200);
        var before = (_server.Keys, Wire.Write(player.State), await player.Send(Routes.Game.Inventory).Ok());

        await _server.Restart();

        Assert.Equal(before, (_server.Keys, Wire.Write(player.State), await player.Send(Routes.Game.Inventory).Ok()));
        // Starting another run first shows that the restored one stays open beside it: the old
        // seed still pays its 45 coins afterwards.
        Assert.NotEqual(seed, await player.StartRun());
        await player.EndRun(seed, 300, coins: 45).Ok();
        Assert.Equal(45, player.Coins);
    }

    [Fact]
    public async Task Secrets_belong_to_one_installation_and_device_ids_are_not_stored()
    {
        var player = await _server.NewPlayer();
        using var other = new TestServer();
        _server.Stop();

        Assert.NotEqual(_server.Keys.GameServerKey, other.Keys.GameServerKey);
        Assert.NotEqual(_server.Keys.PublicSigningSecret, other.Keys.PublicSigningSecret);
        // The user id has to be found in the main file alone, hence the Stop above: a change still
        // waiting in a -wal file would not be seen here.
        var database = File.ReadAllText(Database.PathIn(_server.Options.DataFolder));
        Assert.Contains(player.UserId, database);
        Assert.DoesNotContain(player.DeviceId, database);
    }

    [Theory]
    [InlineData("keys.json", "cut short")]
    [InlineData("keys.json", "emptied")]
    [InlineData("orvane.db", "overwritten")]
    [InlineData("orvane.db", "cut short")]
    [InlineData("orvane.db", "cut to nothing")]
    [InlineData("orvane.db", "cut to a byte")]
    [InlineData("orvane.db", "without opening braces")]
    public async Task A_damaged_file_is_reported_and_kept(string file, string harm)
    {
        await _server.NewPlayer();
        _server.Stop();
        var path = Path.Combine(_server.Options.DataFolder, file);
        var whole = File.ReadAllBytes(path);
        // Here "emptied" means JSON without entries, but in Harm it means zero bytes. Latin-1 maps
        // each byte to one character and back, so blanking the braces changes no other byte and
        // keeps the length. "overwritten" falls to the last arm, which inverts each byte, such as
        // 0x00 to 0xFF.
        var damaged = harm switch
        {
            "cut short" => whole[..(whole.Length / 2)],
            "cut to nothing" => [],
            "cut to a byte" => whole[..1],
            "without opening braces" => Encoding.Latin1.GetBytes(
                Encoding.Latin1.GetString(whole).Replace("{\"", " \"")
            ),
            "emptied" => "{}"u8.ToArray(),
            _ => [.. whole.Select(value => (byte)~value)],
        };
        File.WriteAllBytes(path, damaged);

        var failure = await Assert.ThrowsAsync<ServerDataException>(_server.Restart);

        Assert.Contains(path, failure.Message);
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public async Task A_kill_loses_nothing_that_was_confirmed_and_an_older_database_starts_its_count()
    {
        var player = await _server.NewPlayer(coins: 70);
        _server.Stop();
        // After a clean stop a missing count file is accepted; after a kill the same loss is
        // refused, as the next test shows.
        File.Delete(ConfirmedChanges.PathIn(_server.Options.DataFolder));
        await _server.Restart();
        await player.Buy("room_grubnash").Ok();
        var before = Wire.Write(player.State);

        _server.Kill();
        Assert.True(File.Exists(Database.PathIn(_server.Options.DataFolder) + "-wal"));
        await _server.Restart();

        Assert.Equal(before, Wire.Write(player.State));
    }

    /// <summary>Each of the files, separated by spaces, is harmed the same way.</summary>
    [Theory]
    [InlineData("orvane.db-wal", "removed")]
    [InlineData("orvane.db-wal", "emptied")]
    [InlineData("orvane.db-wal", "cut short")]
    [InlineData("orvane.db-wal", "garbled")]
    [InlineData("orvane.db", "removed")]
    [InlineData("confirmed.json", "garbled")]
    [InlineData("confirmed.json", "emptied")]
    [InlineData("confirmed.json", "removed")]
    [InlineData("orvane.db-wal confirmed.json", "removed")]
    public async Task A_database_that_lost_what_it_confirmed_is_reported_and_kept(string files, string harm)
    {
        var player = await _server.NewPlayer(coins: 70);
        await player.Buy("room_grubnash").Ok();
        _server.Kill();
        var paths = files.Split(' ').Select(file => Path.Combine(_server.Options.DataFolder, file)).ToList();
        // Null stands for a file to delete. ReadAllBytes throws for an absent file, so each one
        // named must exist after the kill.
        var damaged = paths.ToDictionary(path => path, path => Harm(File.ReadAllBytes(path), harm));
        foreach (var (path, bytes) in damaged)
        {
            if (bytes is null)
                File.Delete(path);
            else
                File.WriteAllBytes(path, bytes);
        }
        // Listed after the harm, and sorted because GetFiles promises no order, to show that the
        // failed start neither adds nor deletes a file.
        var folder = Directory.GetFiles(_server.Options.DataFolder).Order().ToList();

        var failure = await Assert.ThrowsAsync<ServerDataException>(_server.Restart);

        Assert.All(paths, path => Assert.Contains(path, failure.Message));
        Assert.Equal(folder, Directory.GetFiles(_server.Options.DataFolder).Order());
        Assert.All(damaged, each =>
            Assert.Equal(each.Value, File.Exists(each.Key) ? File.ReadAllBytes(each.Key) : null)
        );
    }

    /// <summary>
    /// Garbling inverts one byte in 97, starting where the middle byte is sure to be among them,
    /// even in a short file. With 1000 bytes the remainder is 500 % 97 = 15, so bytes 15, 112 and
    /// so on are hit, 500 included.
    /// </summary>
    static byte[]? Harm(byte[] whole, string harm) =>
        harm switch
        {
            "removed" => null,
            "emptied" => [],
            "cut short" => whole[..(whole.Length / 2)],
            _ => [.. whole.Select((value, at) => at % 97 == whole.Length / 2 % 97 ? (byte)~value : value)],
        };

    [Fact]
    public async Task The_host_may_go_on_with_what_a_damaged_database_has_left()
    {
        var player = await _server.NewPlayer(coins: 70);
        _server.Stop();
        // This clean stop and start put the 70 coins into the main file, so deleting the -wal file
        // below loses the purchase but not the player.
        await _server.Restart();
        await player.Buy("room_grubnash").Ok();
        _server.Kill();
        var confirmed = ConfirmedChanges.PathIn(_server.Options.DataFolder);
        File.Delete(Database.PathIn(_server.Options.DataFolder) + "-wal");
        File.Delete(confirmed);
        var failure = await Assert.ThrowsAsync<ServerDataException>(_server.Restart);

        // The text that the exception quotes is what the host writes by hand to accept the loss;
        // after that the same start succeeds.
        File.WriteAllText(confirmed, ConfirmedChanges.Nothing);
        await _server.Restart();

        Assert.Contains(ConfirmedChanges.Nothing, failure.Message);
        Assert.Equal(70, player.Coins);
    }

    [Fact]
    public async Task A_database_lost_beside_the_keys_of_an_older_installation_is_not_replaced()
    {
        await _server.NewPlayer();
        _server.Stop();
        File.Delete(ConfirmedChanges.PathIn(_server.Options.DataFolder));
        var path = Database.PathIn(_server.Options.DataFolder);
        // With the count file gone too, the keys are left to show that a database once existed, so
        // a fresh one must not hide the loss.
        File.Delete(path);

        var failure = await Assert.ThrowsAsync<ServerDataException>(_server.Restart);

        Assert.Contains(path, failure.Message);
        Assert.False(File.Exists(path));
    }

    [Fact, UnsupportedOSPlatform("windows")]
    public async Task Only_the_owner_can_open_the_data_folder_and_its_files()
    {
        await _server.NewPlayer();
        _server.Stop();
        var folder = _server.Options.DataFolder;
        const UnixFileMode owners = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        const UnixFileMode readable = owners | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // The folder becomes 755 and its files 744, so that Restart has rights to take away.
        File.SetUnixFileMode(folder, readable | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        foreach (var file in Directory.GetFiles(folder))
            File.SetUnixFileMode(file, readable);

        await _server.Restart();
        await _server.NewPlayer();

        Assert.Equal(owners, File.GetUnixFileMode(folder));
        // Makes sure that the mode check below also covers the file written while the server runs.
        // A mode of 640 would leave 040 after the mask and fail.
        Assert.Contains(Directory.GetFiles(folder), file => file.EndsWith("-wal"));
        Assert.All(Directory.GetFiles(folder), file => Assert.Equal(0, (int)(File.GetUnixFileMode(file) & ~owners)));
    }
}
