namespace Orvane.Generic;

public sealed class ToggleGameObject : Component
{
    public required SceneObject _gameObjectToToggle;
    internal float _delay = 0;

    public event Action? OnToggle;

    /// <summary>A target that is hidden by an ancestor counts as off, and so is switched on.</summary>
    public void ToggleGameObjectState()
    {
        if (Object.IsActiveInHierarchy)
            StartRoutine(ToggleLater());
    }

    IEnumerator<Wait> ToggleLater()
    {
        yield return Wait.Seconds(_delay);
        _gameObjectToToggle.SetActive(!_gameObjectToToggle.IsActiveInHierarchy);
        OnToggle?.Invoke();
    }
}
