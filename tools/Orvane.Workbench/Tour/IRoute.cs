namespace Orvane.Workbench.Tour;

/// <summary>A part of the tour. Every class that implements this is taken, and names its pictures.</summary>
internal interface IRoute
{
    void Play(Guide guide);
}
