using Orvane.Clients.Prompts;

namespace Orvane.Clients.Ads;

/// <summary>The card. It is answered when it is closed, with whether its countdown had ended.</summary>
public sealed class HouseAdPrompt(bool isRewarded) : Prompt<bool>
{
    public bool IsRewarded => isRewarded;

    /// <summary>In real seconds.</summary>
    public int Duration => isRewarded ? 5 : 3;
}
