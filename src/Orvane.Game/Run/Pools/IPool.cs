namespace Orvane.Data;

/// <summary>Keeps one pool of instances for each template id. A template that does not use pooling gives none.</summary>
public interface IPool
{
    void Clear();

    SceneObject? Get(Template<Component> template);

    /// <param name="sub">The name of the sequence that the instance is for.</param>
    SceneObject? Get(Template<Component> template, string sub);

    void ReturnToPool(SceneObject instance);

    void ReturnToPool(SceneObject instance, IPoolChild? poolChild);
}
