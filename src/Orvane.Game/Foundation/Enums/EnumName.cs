namespace Orvane.Data;

public static class EnumName
{
    /// <summary>Takes a member's exact name only; <see cref="Enum"/> itself also takes numbers and comma lists.</summary>
    public static bool TryParse<T>(string? name, out T member)
        where T : struct, Enum
    {
        var isName = name is not null && Enum.IsDefined(typeof(T), name);
        member = isName ? Enum.Parse<T>(name!) : default;
        return isName;
    }
}
