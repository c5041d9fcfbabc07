namespace Orvane.Data;

/// <summary>On a template's root, says how its instances are pooled.</summary>
public interface IPoolChild
{
    /// <summary>Shared by all instances of one template.</summary>
    string GetId { get; }

    int DefaultCapacity { get; }

    /// <summary>The most idle instances worth keeping.</summary>
    int Max { get; }

    /// <summary>Whether the object uses pooling at all.</summary>
    bool InPool();
}
