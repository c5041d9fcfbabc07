using Orvane.Data.Interfaces;

namespace Orvane.Managers;

/// <summary>The base of the long-lived services, and the registry through which any code reaches one.</summary>
public class Manager : Component
{
    static readonly Dictionary<Type, Component> _references = [];
    static readonly Dictionary<Type, object> _otherManagers = [];

    static Manager()
    {
        StaticState.OnReset(_references.Clear);
        StaticState.OnReset(_otherManagers.Clear);
    }

    /// <summary>The active component of a type, looked for on first use and again once it has been destroyed.</summary>
    public static T? Get<T>()
        where T : Component
    {
        if (_references.TryGetValue(typeof(T), out var known) && known.IsAlive())
            return (T)known;
        var found = World.Find<T>();
        if (found is not null)
            _references[typeof(T)] = found;
        return found;
    }

    /// <summary><see cref="Get{T}"/>, for a service that the caller cannot work without.</summary>
    public static T Require<T>()
        where T : Component => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");

    /// <summary>A plain-object service, created on first use.</summary>
    public static T GetInstance<T>()
        where T : class, new()
    {
        if (!_otherManagers.TryGetValue(typeof(T), out var service))
            _otherManagers[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>A new service on every call, which replaces the earlier one once it is initialised.</summary>
    public static async Task<T> GetInstanceAsync<T>()
        where T : class, IInitializeAsync, new()
    {
        var service = new T();
        await service.InitializeAsync();
        _otherManagers[typeof(T)] = service;
        return service;
    }
}
