/*
 * Compares the text that Wire produces with literal JSON and with Json.NET's own output, and
 * checks how Wire.Read and TokenClaims.Read take awkward input. The same value is sent through
 * Wire.Write, Wire.WriteTo and Wire.WritesAs, which have to agree on one text. The reading tests
 * need no server, and neither do the writing ones, so a failure here points at the wire format and
 * not at game rules.
 */
using System.Text;
using Newtonsoft.Json;

namespace Orvane.Server.Tests;

public sealed class WireTests
{
    [Fact]
    public void Bodies_keep_their_members_names_and_order()
    {
        (IPayload Payload, string Body)[] cases =
        [
            (new StartRunPayload(), """{"ActiveEvent":null,"RpcName":"custom_rpc_start_run"}"""),
            (
                new StartRunPayload { ActiveEvent = "e", OpeningAgain = true },
                """{"ActiveEvent":"e","OpeningAgain":true,"RpcName":"custom_rpc_start_run"}"""
            ),
            (new FTUEStepPayload(14), """{"RpcName":"custom_rpc_ftue_step","FtueStep":14}"""),
            (new UpgradeDuskspireRoom { RoomId = "room_a" }, """{"roomId":"room_a"}"""),
            (
                new RunwayThresholdPayload(1, "r", "t", 2, ""),
                """{"seed":1,"runway_id":"r","threshold_id":"t","milestone":2,"activeEvent":"","RpcName":"custom_rpc_runaway_claim"}"""
            ),
        ];

        // The comparison is of exact text, so casing, order and presence all count. A null
        // ActiveEvent is still written, while an OpeningAgain that was not set is left out.
        Assert.All(cases, sample => Assert.Equal(sample.Body, Wire.Write(sample.Payload)));
    }

    [Fact]
    public void A_document_writes_as_its_own_text_to_a_string_and_a_stream_and_not_as_a_changed_one()
    {
        // The id holds characters that take more than one byte in UTF-8 and a quote that JSON must
        // escape, so a difference in encoding or escaping between string and stream would show.
        var room = new UpgradeDuskspireRoom { RoomId = "salle_é_\u2603\"" };
        var text = Wire.Write(room);
        using var stream = new MemoryStream();
        Wire.WriteTo(stream, room);

        Assert.Equal(text, Encoding.UTF8.GetString(stream.ToArray()));
        Assert.True(Wire.WritesAs(room, text));
        Assert.False(Wire.WritesAs(new UpgradeDuskspireRoom { RoomId = "salle_é_\u2603" }, text));
        Assert.False(Wire.WritesAs(room, text[..^1]));
    }

    [Fact]
    public void Answers_written_one_after_another_say_what_each_holds_as_the_serialiser_would()
    {
        var kept = new SubAchievement
        {
            Id = "step_1",
            Count = 3,
            MaxCount = 3,
            ResetTimeSec = 1_900_000_000,
            AvailableRewards = new(new RewardContents { Currencies = { ["coins"] = new(new(100, 100)) } }),
            AdditionalProperties = { ["order"] = "1" },
        };
        Achievement Listed(long now, SubAchievement second) =>
            new()
            {
                Id = "track",
                IsActive = now % 2 == 0,
                CurrentTimeSec = now,
                SubAchievements = { [kept.Id] = kept, [second.Id] = second },
            };
        var wares = new EconomyList(
            [new() { Id = "pack", Cost = new StoreItemCost(new() { ["dust"] = "500" }) }],
            new() { ["coins"] = 7 }
        );
        // Neighbouring answers share parts: step_1 is the same object throughout, and step_2
        // changes its count, then only its additional property. Text carried over from an earlier
        // answer would therefore differ from what Json.NET writes for the present one.
        object[] answers =
        [
            Listed(100, kept with { Id = "step_2" }),
            Listed(101, kept with { Id = "step_2", Count = 0 }),
            Listed(
                101,
                kept with
                {
                    Id = "step_2",
                    Count = 0,
                    AdditionalProperties = new() { ["order"] = "2" },
                }
            ),
            wares,
            wares with
            {
                Wallet = new() { ["coins"] = 8 },
            },
        ];

        foreach (var answer in answers)
        {
            using var stream = new MemoryStream();
            Wire.WriteTo(stream, answer);
            Assert.Equal(JsonConvert.SerializeObject(answer), Encoding.UTF8.GetString(stream.ToArray()));
            Assert.True(Wire.WritesAs(answer, JsonConvert.SerializeObject(answer)));
        }
    }

    /// <summary>
    /// A flag is read into the same integer member as a number: true gives 1, false gives 0, and 2
    /// stays 2.
    /// </summary>
    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("2", 2)]
    public void A_pieces_newness_is_a_number_or_a_flag(string json, int expected) =>
        Assert.Equal(expected, Wire.Read<PieceAdquired>($$"""{"id":"a","isNew":{{json}}}""")!.IsNew);

    /// <summary>
    /// Malformed text has to come back as null, not as an exception, even when it has three parts
    /// divided by dots.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("a.b")]
    [InlineData("a.!!.c")]
    [InlineData("a.bm90IGpzb24.c")]
    [InlineData("a.e30.c")]
    public void Text_that_is_not_a_token_has_no_claims(string? text) => Assert.Null(TokenClaims.Read(text));
}
