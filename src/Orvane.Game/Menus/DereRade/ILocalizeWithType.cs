using Orvane.Engine.Text;

namespace Orvane.UI.DereRade;

/// <summary>Titles an achievement by its kind.</summary>
public interface ILocalizeWithType<T>
    where T : struct, Enum
{
    Dictionary<T, LocalizedString> LocalizedWithTypes { get; set; }
}
