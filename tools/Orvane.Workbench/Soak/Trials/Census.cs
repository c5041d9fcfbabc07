using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Orvane.Clients.Http;
using Orvane.Managers;

namespace Orvane.Workbench.Soak;

/// <summary>
/// Counts what the game holds on to, by walking from its static fields. Destroyed objects that something still refers
/// to are counted too, under the name of the field that holds them.
/// </summary>
internal sealed class Census
{
    public const string Objects = "objects";
    public const string Destroyed = "destroyed objects";
    public const string Subscribers = "subscribers";
    public const string Handles = "handles";
    public const string Heap = "heap kB";

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly[] Roots = [typeof(World).Assembly, typeof(Web).Assembly, typeof(GameManager).Assembly];

    readonly Dictionary<string, long> _figures = [];
    readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    readonly Queue<(object Value, string Holder)> _waiting = [];

    /// <summary>The totals, and beside them the objects by type and the subscribers by event.</summary>
    public static Dictionary<string, long> Take()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true) / 1024;
        using var process = Process.GetCurrentProcess();
        return new(new Census().Walk()) { [Heap] = heap, [Handles] = process.HandleCount };
    }

    static bool MayHoldObjects(Type type) => !type.IsPrimitive && !type.IsEnum && !type.IsPointer;

    /// <summary>The compiler's own types only cache lambdas, each on its first use.</summary>
    static bool HasOwnStatics(Type type) => !type.ContainsGenericParameters && !type.Name.StartsWith('<');

    /// <summary>
    /// A delegate that a closure or a constructor has captured, or that a type keeps as its recipe, is a recipe, as for a
    /// glyph, and no subscription. So is a class's one way to clear its state, which its static constructor hands in
    /// when the class is first used: a run that first meets a kind of screen adds one, and none after it.
    /// </summary>
    static bool IsCaptured(string holder) =>
        holder.StartsWith("<>")
        || holder.EndsWith(">P")
        || holder.EndsWith("._recipe")
        || holder.EndsWith("._paintOnce")
        || holder == "StaticState._resets";

    static bool IsOurs(Type type) =>
        type.Namespace?.StartsWith("Orvane") == true && !type.Namespace.StartsWith("Orvane.Testing");

    Dictionary<string, long> Walk()
    {
        foreach (var type in Roots.SelectMany(root => root.GetTypes()).Where(HasOwnStatics))
            FollowFields(type, null, BindingFlags.Static);
        while (_waiting.TryDequeue(out var next))
            Visit(next.Value, next.Holder);
        return _figures;
    }

    void Visit(object value, string holder)
    {
        switch (value)
        {
            case Delegate subscribers:
                foreach (var subscriber in subscribers.GetInvocationList())
                {
                    if (!IsCaptured(holder))
                        Count(Subscribers, $"subscribers of {holder}");
                    Follow(subscriber.Target, holder);
                }
                return;
            case IDictionary table:
                // A delegate that serves as a key subscribes to nothing.
                Follow(table.Keys.Cast<object>().Where(key => key is not Delegate).ToList(), holder);
                Follow(table.Values, holder);
                return;
            case Array array when array.GetType().GetElementType()!.IsValueType:
                return;
            case IEnumerable items when value.GetType().Namespace?.StartsWith("System") == true || value is Array:
                foreach (var item in items)
                    Follow(item, holder);
                return;
            case SceneObject body when !body.IsAlive():
            case Component part when !part.IsAlive():
                Count(Destroyed, $"destroyed objects in {holder}");
                return;
            case SceneObject or Component or Routine:
                Count(Objects, $"objects of type {value.GetType().Name}");
                break;
        }
        for (var type = value.GetType(); type is not null && IsOurs(type); type = type.BaseType)
            FollowFields(type, value, BindingFlags.Instance);
    }

    void FollowFields(Type type, object? owner, BindingFlags kind)
    {
        foreach (var field in type.GetFields(Declared | kind).Where(each => MayHoldObjects(each.FieldType)))
            if (field.GetValue(owner) is { } value and not ValueType)
                Follow(value, $"{type.Name}.{field.Name}");
    }

    void Follow(object? value, string holder)
    {
        if (value is not (null or string) && _seen.Add(value))
            _waiting.Enqueue((value, holder));
    }

    void Count(params ReadOnlySpan<string> figures)
    {
        foreach (var figure in figures)
            _figures[figure] = _figures.GetValueOrDefault(figure) + 1;
    }
}
