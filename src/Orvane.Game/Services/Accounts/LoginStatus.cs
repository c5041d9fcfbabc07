namespace Orvane.Data;

/// <summary>What a sign-in row says of its provider.</summary>
public enum LoginStatus
{
    Connecting = 0,
    Connected = 1,
    NoConnected = 2,
}
