namespace Orvane.LevelGeneration.Obstacles;

/// <summary>An obstacle whose parts, its children, can be knocked out until it is next placed.</summary>
public sealed class ObstacleBase : Component
{
    internal bool _indestructible = false;

    public Action? OnSetActive { get; set; }
    public Action? OnSetInactive { get; set; }

    public void ToggleGroup(bool state)
    {
        (state ? OnSetActive : OnSetInactive)?.Invoke();
        if (!state && _indestructible)
            return;
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].SetActive(state);
    }

    protected override void OnEnable() => ToggleGroup(true);
}
