namespace Orvane.Data;

/// <summary>The ways to sign in. Calls carry the member's name as text.</summary>
public enum ProviderList
{
    Device = 0,
    Quillon = 1,
    Google = 2,
    Facebook = 3,
    Apple = 4,
}
