/*
 * Holds a width for each edge; one number sets all four.
 */
namespace Orvane.Engine.Rendering;

public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public SliceBorder(float all)
        : this(all, all, all, all) { }
}
