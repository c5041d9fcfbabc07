using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvane.Engine;

/// <summary>
/// Has the runtime compile the code of components on another thread, before it first runs. The code of a screen that is
/// built ahead first runs as the screen opens, and compiling it there took most of that frame's own work. Like the
/// compiled code, it outlives the world.
/// </summary>
public static class CodeAhead
{
    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static readonly HashSet<Type> Asked = [];

    /// <summary>The components of the tree, active or not, and what each of their types declares.</summary>
    public static Task Compile(SceneObject tree) =>
        Compile(tree.GetAllInChildren<Component>(includeInactive: true).Select(component => component.GetType()));

    /// <summary>
    /// With the components that their templates make, such as the rows of a list, which are built only as it opens, and
    /// those that the templates of these make in turn. Types asked for before are left out. Ends when the rest have
    /// been compiled.
    /// </summary>
    public static Task Compile(IEnumerable<Type> types)
    {
        List<Type> fresh = [];
        // Worlds of tests may build screens on several threads at once.
        lock (Asked)
        {
            var pending = new Stack<Type>();
            foreach (var type in types)
                if (Asked.Add(type))
                    pending.Push(type);
            while (pending.TryPop(out var type))
            {
                fresh.Add(type);
                foreach (var made in Templated(type))
                    if (Asked.Add(made))
                        pending.Push(made);
            }
        }
        return fresh.Count == 0 ? Task.CompletedTask : Task.Run(() => fresh.ForEach(CompileDeclared));
    }

    /// <summary>
    /// What the templates in the type's fields make, and those in the entries of its lists, such as a shop's layouts of
    /// rows, each entry a record of its own template and words.
    /// </summary>
    static IEnumerable<Type> Templated(Type type) =>
        FieldTypes(type)
            .SelectMany(field =>
                MadeBy(field) is { } made ? [made]
                : EntryOf(field) is { } entry
                    ? (MadeBy(entry) is { } listed ? [listed] : FieldTypes(entry).Select(MadeBy))
                : []
            )
            .OfType<Type>();

    static IEnumerable<Type> FieldTypes(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.FieldType);

    static Type? MadeBy(Type field) =>
        field.IsGenericType && field.GetGenericTypeDefinition() == typeof(Template<>)
            ? field.GetGenericArguments()[0]
            : null;

    /// <summary>The entries of an array or a list, if they are a template or a plain record that may hold some.</summary>
    static Type? EntryOf(Type field)
    {
        var entry =
            field.IsArray ? field.GetElementType()
            : field.IsGenericType && field.GetGenericTypeDefinition() == typeof(List<>) ? field.GetGenericArguments()[0]
            : null;
        return entry is { IsClass: true } && entry != typeof(string) && !entry.IsSubclassOf(typeof(Component))
            ? entry
            : null;
    }

    /// <summary>With its nested types, where a method's lambdas and the steps of an asynchronous method are.</summary>
    static void CompileDeclared(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Prepare(method.MethodHandle);
        foreach (var constructor in type.GetConstructors(Declared))
            Prepare(constructor.MethodHandle);
        foreach (var nested in type.GetNestedTypes(Declared))
            CompileDeclared(nested);
    }

    static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        // What the runtime will not compile ahead, it compiles as it first runs, as it would have.
        catch (Exception refusal) when (refusal is ArgumentException or NotSupportedException) { }
    }
}
