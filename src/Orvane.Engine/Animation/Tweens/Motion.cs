namespace Orvane.Engine.Animation;

/// <summary>Notes how the target stands now, and returns what poses it at a progress from 0 to 1.</summary>
public delegate Action<float> Motion(SceneObject target);
