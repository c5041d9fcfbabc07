namespace Orvane.Server.Tests;

public sealed class WireTests
{
    [Fact]
    public void Bodies_keep_their_members_names_and_order()
    {
        (IPayload Payload, string Body)[] cases =
        [
            (new StartRunPayload(), """{"ActiveEvent":null,"RpcName":"custom_rpc_start_run"}"""),
            (new FTUEStepPayload(14), """{"RpcName":"custom_rpc_ftue_step","FtueStep":14}"""),
            (new UpgradeDuskspireRoom { RoomId = "room_a" }, """{"roomId":"room_a"}"""),
            (
                new RunwayThresholdPayload(1, "r", "t", 2, ""),
                """{"seed":1,"runway_id":"r","threshold_id":"t","milestone":2,"activeEvent":"","RpcName":"custom_rpc_runaway_claim"}"""
            ),
        ];

        Assert.All(cases, sample => Assert.Equal(sample.Body, Wire.Write(sample.Payload)));
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("2", 2)]
    public void A_pieces_newness_is_a_number_or_a_flag(string json, int expected) =>
        Assert.Equal(expected, Wire.Read<PieceAdquired>($$"""{"id":"a","isNew":{{json}}}""")!.IsNew);

    [Theory]
    [InlineData(null)]
    [InlineData("a.b")]
    [InlineData("a.!!.c")]
    [InlineData("a.bm90IGpzb24.c")]
    [InlineData("a.e30.c")]
    public void Text_that_is_not_a_token_has_no_claims(string? text) => Assert.Null(TokenClaims.Read(text));
}
