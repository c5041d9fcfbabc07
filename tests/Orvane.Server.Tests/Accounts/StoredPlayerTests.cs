/*
 * Checks that a damaged player document is refused with DATA_LOSS and keeps its stored text, and
 * that a parsed player is shared between readings only after being handed back. The first test
 * edits the accounts table behind a running server through Stored, Store and Sql, then asks for
 * the account as the game would. The second calls StoredDocument directly and needs no row.
 */
using Microsoft.Data.Sqlite;

namespace Orvane.Server.Tests;

public sealed class StoredPlayerTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("not JSON")]
    [InlineData("a text for a number")]
    [InlineData("a text for the wallet")]
    [InlineData("a number for a text")]
    [InlineData("a member of no player")]
    [InlineData("null")]
    public async Task A_damaged_player_is_refused_and_left_as_it_is(string harm)
    {
        var player = await _server.NewPlayer(coins: 70);
        var whole = Stored(player.UserId);
        // The replacements match the exact text the serializer writes, so a renamed or reordered
        // member would leave the text whole; the NotEqual below catches that. Moving the old
        // object under "Spare" keeps the JSON well formed, so that only the type of the member is
        // wrong.
        var damaged = harm switch
        {
            "not JSON" => whole[..^1],
            "a text for a number" => whole.Replace("\"Runs\":0", "\"Runs\":\"0\""),
            "a text for the wallet" => whole.Replace("\"Wallet\":{", "\"Wallet\":\"lots\",\"Spare\":{"),
            "a number for a text" => whole.Replace("\"revive_token\":{", "\"revive_token\":4,\"Spare\":{"),
            "a member of no player" => whole.Replace("{\"CreatedAt\"", "{\"Age\":3,\"CreatedAt\""),
            _ => "null",
        };
        Assert.NotEqual(whole, damaged);
        Store(player.UserId, damaged);

        var answer = await player.Send(Routes.Game.Account);

        Assert.Equal(HttpStatusCode.InternalServerError, answer.Status);
        Assert.Equal(ResponseCodes.DATA_LOSS, Wire.Read<NakamaError>(answer.Text)!.code);
        Assert.Equal(damaged, Stored(player.UserId));
        Assert.IsType<DamagedDocumentException>(Assert.Single(_server.TakeFaults()));
        // With the whole text back, the balance of 70 is readable again, so the refusal left no
        // lasting mark on the account.
        Store(player.UserId, whole);
        Assert.Equal(70, player.Coins);
    }

    [Fact]
    public void A_player_handed_back_unchanged_is_taken_by_the_next_reading_of_its_text_and_a_changed_one_never()
    {
        // A random CreatedAt makes the text all but unique, so no copy handed back elsewhere in
        // the process can be met here.
        var text = Wire.Write(new Player { CreatedAt = Random.Shared.NextInt64(1, long.MaxValue) });
        Player Reading(bool handBack)
        {
            using var lending = StoredDocument.Lending();
            var player = StoredDocument.Read<Player>(text);
            if (handBack)
                StoredDocument.HandBack(text, player);
            return player;
        }

        var first = Reading(handBack: true);
        var second = Reading(handBack: false);
        Assert.Same(first, second);
        // This copy was not handed back, so the change must stay out of the next reading, which
        // parses the text afresh and finds Runs at 0.
        second.Runs = 5;

        var third = Reading(handBack: true);
        Assert.NotSame(second, third);
        Assert.Equal(0, third.Runs);
        Assert.Same(third, Reading(handBack: true));
        // Read outside any lending, the same text gives a new object, although third has been
        // handed back.
        Assert.NotSame(third, StoredDocument.Read<Player>(text));
    }

    string Stored(string userId) =>
        (string)Sql(command => command.CommandText = "SELECT player FROM accounts WHERE id = $id", userId)!;

    void Store(string userId, string text) =>
        Sql(
            command =>
            {
                command.CommandText = "UPDATE accounts SET player = $text WHERE id = $id";
                command.Parameters.AddWithValue("$text", text);
            },
            userId
        );

    /// <summary>Beside the running server, as damage would come.</summary>
    object? Sql(Action<SqliteCommand> prepare, string userId)
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Database.PathIn(_server.Options.DataFolder),
                Pooling = false,
            }.ConnectionString
        );
        connection.Open();
        using var command = connection.CreateCommand();
        prepare(command);
        // Bound after prepare has run, so each statement passed in must name $id.
        command.Parameters.AddWithValue("$id", userId);
        return command.ExecuteScalar();
    }
}
