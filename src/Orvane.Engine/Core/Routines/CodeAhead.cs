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
    /// With the components that their templates make, such as the rows of a list, which are built only as it opens. Types
    /// asked for before are left out. Ends when the rest have been compiled.
    /// </summary>
    public static Task Compile(IEnumerable<Type> types)
    {
        List<Type> fresh = [];
        // Worlds of tests may build screens on several threads at once.
        lock (Asked)
            foreach (var type in types)
                if (Asked.Add(type))
                    fresh.AddRange(Templated(type).Where(Asked.Add).Prepend(type));
        return fresh.Count == 0 ? Task.CompletedTask : Task.Run(() => fresh.ForEach(CompileDeclared));
    }

    static IEnumerable<Type> Templated(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.FieldType)
            .Where(field => field.IsGenericType && field.GetGenericTypeDefinition() == typeof(Template<>))
            .Select(template => template.GetGenericArguments()[0]);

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
