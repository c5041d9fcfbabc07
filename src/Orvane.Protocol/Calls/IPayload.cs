namespace Orvane.Data.Payload;

/// <summary>The body of a game-server call, which also names the call.</summary>
public interface IPayload
{
    string RpcName { get; }
}
