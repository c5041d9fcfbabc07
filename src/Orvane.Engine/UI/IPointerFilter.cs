namespace Orvane.Engine.UI;

/// <summary>Narrows where the elements on the same object stop the pointer.</summary>
public interface IPointerFilter
{
    /// <param name="pixels">The pointer's position in the window.</param>
    bool Catches(Vector2 pixels);
}
