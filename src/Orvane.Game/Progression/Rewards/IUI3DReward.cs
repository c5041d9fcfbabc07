namespace Orvane.Data.Interfaces;

/// <summary>The screen that shows a granted skin or prop as a model.</summary>
public interface IUI3DReward
{
    /// <summary>Completes when the player closes the screen.</summary>
    Task ShowPopupAsync(Reward3dData data);
}
