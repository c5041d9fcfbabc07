using Orvane.Clients.Prompts;

namespace Orvane.Clients.Store;

/// <summary>The checkout of one product. Answered with whether the player went on with it.</summary>
public sealed class CheckoutPrompt(Product product) : Prompt<bool>
{
    public Product Product => product;
}
