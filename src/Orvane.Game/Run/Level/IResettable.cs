namespace Orvane.Data.Interfaces;

/// <summary>A collectable under a segment's "Currency" child, which comes back when the segment is reused.</summary>
public interface IResettable
{
    void ResetActive();
}
