namespace Orvane.UI.DereRade.Data;

/// <summary>A row that shows one record.</summary>
public interface IPopulate<in T>
{
    void Populate(T data);
}
