namespace Orvane.Data.Managers;

/// <summary>Sets the time scale to the smallest request of a living component, and never above 1.</summary>
public sealed class TimeManager
{
    readonly Dictionary<Component, float> _timeMap = [];

    /// <summary>A component holds one request at most; asking for 1 withdraws it.</summary>
    public void SetTimeScale(Component component, float scale)
    {
        if (scale == 1)
            _timeMap.Remove(component);
        else
            _timeMap[component] = scale;
        Recompute();
    }

    public void Remove(Component component) => SetTimeScale(component, 1);

    void Recompute()
    {
        var smallest = 1f;
        foreach (var (component, scale) in _timeMap)
            if (component.IsAlive())
                smallest = Math.Min(smallest, scale);
        GameTime.Scale = smallest;
    }
}
