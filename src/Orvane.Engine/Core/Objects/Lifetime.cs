using System.Diagnostics.CodeAnalysis;

namespace Orvane.Engine;

/// <summary>The one test of whether a reference is still good.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Transform? target) => target is { Object.IsDestroyed: false };
}
