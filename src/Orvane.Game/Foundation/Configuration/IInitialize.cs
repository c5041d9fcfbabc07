namespace Orvane.Data.Interfaces;

/// <summary>A configuration asset that builds its tables when the game manager is created.</summary>
public interface IInitialize
{
    void Initialize();
}
