/*
 * Initialize turns the list of providers into a dictionary keyed by the provider's name, and
 * GetProviderData reads only that dictionary. Lookups therefore fail until Initialize has run, and
 * a later change to the list needs another run.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Interfaces;
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The logo and name of each sign-in provider.</summary>
public sealed class LoginMethodData : IInitialize
{
    internal List<LoginProvider> _map = [];
    readonly Dictionary<string, LoginMethodDataEntity> _dictionary = [];

    public IReadOnlyList<LoginProvider> Map => _map;

    public void Initialize()
    {
        _dictionary.Clear();
        // Assigning by key lets a provider listed twice end up with its last entry, where Add
        // would throw.
        foreach (var (provider, logo, name) in _map)
            _dictionary[provider.ToString()] = new LoginMethodDataEntity(logo, name);
    }

    public bool GetProviderData(ProviderList provider, [NotNullWhen(true)] out LoginMethodDataEntity? data) =>
        _dictionary.TryGetValue(provider.ToString(), out data);

    public sealed record LoginProvider(ProviderList Provider, Sprite? Logo, string Name);
}

public sealed record LoginMethodDataEntity(Sprite? Logo, string Name);
