using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvane.Protocol;

/// <summary>
/// The serialiser's own contracts, writing the same text with less garbage: a member that is a whole number or a flag
/// hands the writer the box of its last value again when the value is the same, since the writer takes every value as
/// an object; and a record of the kinds that answers keep from one to the next, such as a goal's description, is
/// written from the text that it was first written as, since its lists and dictionaries box their enumerators.
/// </summary>
sealed class KeptBoxes(params Type[] keptTexts) : DefaultContractResolver
{
    /// <summary>A record of these exact types is never changed once written.</summary>
    public static KeptBoxes Instance { get; } = new(typeof(SubAchievement), typeof(EconomyListStoreItem));

    protected override JsonConverter? ResolveContractConverter(Type objectType) =>
        keptTexts.Contains(objectType) ? KeptText.Instance : base.ResolveContractConverter(objectType);

    sealed class KeptText : JsonConverter
    {
        public static KeptText Instance { get; } = new();

        static readonly ConditionalWeakTable<object, string> Texts = [];
        static readonly ConditionalWeakTable<object, string>.CreateValueCallback Write = JsonConvert.SerializeObject;

        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => true;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteRawValue(value is null ? "null" : Texts.GetValue(value, Write));

        public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member)
    {
        var inner = base.CreateMemberValueProvider(member);
        var type = (member as PropertyInfo)?.PropertyType ?? (member as FieldInfo)?.FieldType;
        return type == typeof(long) ? new Kept<long>(member, inner)
            : type == typeof(int) ? new Kept<int>(member, inner)
            : type == typeof(bool) ? new Kept<bool>(member, inner)
            : inner;
    }

    sealed class Kept<T>(MemberInfo member, IValueProvider inner) : IValueProvider
        where T : struct, IEquatable<T>
    {
        Func<object, T>? _get;
        object? _last;

        public object GetValue(object target)
        {
            var value = (_get ??= Getter())(target);
            var last = _last;
            if (last is T kept && kept.Equals(value))
                return last;
            object boxed = value;
            _last = boxed;
            return boxed;
        }

        public void SetValue(object target, object? value) => inner.SetValue(target, value);

        Func<object, T> Getter()
        {
            var target = Expression.Parameter(typeof(object));
            var read = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
            return Expression.Lambda<Func<object, T>>(read, target).Compile();
        }
    }
}
