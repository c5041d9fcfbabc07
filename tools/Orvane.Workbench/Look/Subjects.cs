/*
 * Walks a value recursively and yields a named subject for each thing that can be drawn. In
 * settles what a value is: a drawable one ends the walk there, and others go to PartsOf, which
 * opens tables, lists, types and content objects. For the last two, ExhibitsOf picks the members
 * to follow.
 */
using System.Collections;
using System.Reflection;

namespace Orvane.Workbench.Look;

/// <param name="Value">A <see cref="SceneObject"/> or a <see cref="Sprite"/>.</param>
internal sealed record Subject(string Name, object Value);

/// <summary>Finds everything worth a picture in a value: inside classes, lists, tables, records and templates.</summary>
internal static class Subjects
{
    /// <summary>
    /// Counts steps through PartsOf. At 6 a container is no longer opened, though a drawable value
    /// is still taken, so objects that refer to each other cannot recurse forever.
    /// </summary>
    const int DeepestNesting = 6;

    static readonly Type[] Visible = [typeof(SceneObject), typeof(Component), typeof(Mesh), typeof(Sprite)];

    /// <summary>
    /// Arms are tried in order: a string must stop here, or PartsOf would list its characters.
    /// </summary>
    public static IEnumerable<Subject> In(string name, object? value, int depth = 0) =>
        value switch
        {
            SceneObject tree => [new(name, tree.Root)],
            Component { Object: { } tree } => [new(name, tree.Root)],
            Component loose => [new(name, new SceneObject(name).With(loose))],
            Mesh mesh => In(name, new MeshRenderer(mesh)),
            Sprite sprite => [new(name, sprite)],
            Texture texture => In(name, new Sprite(texture)),
            Delegate template when Builds(template.GetType().GetMethod("Invoke")!) => In(
                name,
                template.DynamicInvoke()
            ),
            null or string or Delegate => [],
            _ when depth == DeepestNesting => [],
            _ => PartsOf(value, name).SelectMany(part => In(part.Name, part.Value, depth + 1)),
        };

    /// <summary>
    /// A list of two in static member Bar of a type named Foo gives Foo.Bar[0] and Foo.Bar[1]; an
    /// instance's members keep their owner's name. Tables go first, being enumerable too.
    /// </summary>
    static IEnumerable<(string Name, object? Value)> PartsOf(object value, string name) =>
        value switch
        {
            IDictionary table => table.Keys.Cast<object>().Select(key => ($"{name}[{key}]", table[key])),
            IEnumerable list => list.Cast<object?>().Select((item, index) => ($"{name}[{index}]", item)),
            _ when value is Type || value.GetType().Assembly == ContentPath.Content => ExhibitsOf(value)
                .Select(member => (value is Type ? $"{name}.{member.Name}" : name, ContentPath.Read(value, member))),
            _ => [],
        };

    /// <summary>An object that builds something is shown as that, and not also as the parts that it is built from.</summary>
    static IEnumerable<MemberInfo> ExhibitsOf(object owner)
    {
        var exhibits = ContentPath.MembersOf(owner).Where(IsExhibit).ToList();
        return owner is not Type && exhibits.Find(member => member is MethodInfo) is { } builder ? [builder] : exhibits;
    }

    /// <summary>
    /// Properties of type Type, such as a record's EqualityContract, are left out because PartsOf
    /// would open the type's own members.
    /// </summary>
    static bool IsExhibit(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field.IsPublic || field.IsAssembly,
            PropertyInfo { GetMethod: { IsPrivate: false } getter } => getter.ReturnType != typeof(Type),
            MethodInfo { IsSpecialName: false, IsPrivate: false } method => !method.Name.Contains('<')
                && Builds(method),
            _ => false,
        };

    /// <summary>
    /// The declared return type decides, so a method declared to return object does not count.
    /// </summary>
    static bool Builds(MethodInfo method) =>
        method.GetParameters().All(each => each.IsOptional) && Visible.Any(method.ReturnType.IsAssignableTo);
}
