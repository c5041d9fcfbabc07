using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>How each way of signing in is shown: its logo and its name.</summary>
public sealed class LoginMethodData
{
    public required IReadOnlyList<LoginMethodDataEntity> Entries { get; init; }
}

/// <param name="Name">The text key of the provider's name.</param>
public sealed record LoginMethodDataEntity(ProviderList Provider, string Name, Sprite? Logo);
