/*
 * Lets Manager.GetInstanceAsync finish a service's setup before it registers the service.
 */
namespace Orvane.Data.Interfaces;

public interface IInitializeAsync
{
    Task InitializeAsync();
}
