namespace Orvane.UI;

/// <summary>Progress that a bar can show.</summary>
public interface ISliderData
{
    long Count { get; }
    long MaxCount { get; }
}
