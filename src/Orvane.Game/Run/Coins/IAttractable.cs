namespace Orvane.Data;

/// <summary>Something that can be pulled towards the runner.</summary>
public interface IAttractable
{
    /// <returns>Whether it has started to fly.</returns>
    bool StartPlayerAttract(Transform attractor, bool forced);

    /// <summary>One frame of the flight.</summary>
    void PlayerAttractMove();
}
