/*
 * Turns a typed path into a live object by reflection. Resolve splits the path into steps, finds
 * the class that the first one names, and lets Follow take each further step from the value before
 * it. Follow either looks up a key or reads a member through Read, which calls methods with the
 * arguments that Bind has converted. Parse may call Resolve again, so an argument can itself be a
 * path.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Orvane.Workbench.Look;

/// <summary>Follows a path such as <c>Class.Method(argument).Property[key]</c> through the game's content.</summary>
internal static partial class ContentPath
{
    const BindingFlags AnyVisibility = BindingFlags.Public | BindingFlags.NonPublic;

    public static Assembly Content { get; } = Assembly.Load("Orvane.Content");

    /// <returns>The value at the path's end; a <see cref="Type"/> for a bare class name.</returns>
    public static object Resolve(string path)
    {
        // BiomeArt.Of(Duskspire).Obstacles gives three steps. The dots match nothing and are
        // skipped.
        var steps = Step().Matches(path);
        // Compares the bare name without its namespace, so the first of several classes with one
        // name is taken.
        object current = Content.GetTypes().FirstOrDefault(type => type.Name == steps.FirstOrDefault()?.Value)
            ?? throw new UsageException($"{path} does not start with a class of {Content.GetName().Name}.");
        foreach (var step in steps.Skip(1))
            current = Follow(current, step) ?? throw new UsageException($"{path} has nothing at {step}.");
        return current;
    }

    /// <summary>The static members of a class, or the members of an instance.</summary>
    public static IEnumerable<MemberInfo> MembersOf(object owner) =>
        owner is Type type
            ? type.GetMembers(AnyVisibility | BindingFlags.Static)
            : owner.GetType().GetMembers(AnyVisibility | BindingFlags.Instance);

    /// <returns>None if the member does not take those arguments.</returns>
    public static object? Read(object owner, MemberInfo member, params string[] arguments) =>
        member switch
        {
            Type nested => nested,
            FieldInfo field => field.GetValue(owner),
            PropertyInfo { GetMethod: { } getter } => Read(owner, getter, arguments),
            MethodInfo { ContainsGenericParameters: false } method when Bind(method, arguments) is { } values =>
                method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, values, null),
            _ => null,
        };

    static object? Follow(object owner, Match step)
    {
        // A dictionary's keys are compared by their text, so keys of enums and numbers work as
        // typed. In any other sequence the key is a position from 0: [2] is the third item.
        if (step.Groups["key"] is { Success: true, Value: var key })
            return owner is IDictionary table
                ? table.Keys.Cast<object>().Where(each => $"{each}" == key).Select(each => table[each]).FirstOrDefault()
                : (owner as IEnumerable)?.Cast<object>().Where((_, index) => $"{index}" == key).FirstOrDefault();

        var arguments = step.Groups["arguments"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Members are tried until one gives a value, which is how an overload that takes the
        // arguments is found. A member whose value is null counts as not there.
        return MembersOf(owner)
            .Where(member => member.Name == step.Groups["name"].Value)
            .Select(member => Read(owner, member, arguments))
            .FirstOrDefault(value => value is not null);
    }

    /// <summary>
    /// Null means that the arguments do not fit. A method without parameters gets an empty array,
    /// which still counts as a fit.
    /// </summary>
    static object?[]? Bind(MethodInfo method, string[] arguments)
    {
        var parameters = method.GetParameters();
        if (arguments.Length > parameters.Length || parameters.Skip(arguments.Length).Any(each => !each.IsOptional))
            return null;
        // Type.Missing makes reflection fill in the default of an optional parameter that was left
        // out.
        return
        [
            .. parameters.Select(
                (each, i) => i < arguments.Length ? Parse(arguments[i], each.ParameterType) : Type.Missing
            ),
        ];
    }

    /// <summary>
    /// An argument of any other type is read as a path of its own. It cannot hold parentheses with
    /// something after them, as the step ends at the first closing one.
    /// </summary>
    static object Parse(string text, Type type) =>
        type.IsEnum ? ParseEnum(text, type)
        : type.IsPrimitive || type == typeof(string) ? Convert.ChangeType(text, type)
        : Resolve(text);

    static object ParseEnum(string text, Type type) =>
        Enum.TryParse(type, text, ignoreCase: true, out var value)
            ? value
            : throw new UsageException($"{text} is none of {string.Join(", ", Enum.GetNames(type))}.");

    /// <summary>
    /// A name with optional arguments, or a key in brackets, so Obstacles[2] is two steps.
    /// </summary>
    [GeneratedRegex(@"(?<name>\w+)(\((?<arguments>[^)]*)\))?|\[(?<key>[^\]]*)\]")]
    private static partial Regex Step();
}
