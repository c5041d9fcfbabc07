namespace Orvane.Data.Styles;

public interface IStyle
{
    /// <summary>The name by which live operations choose the style.</summary>
    string ID { get; }
}
