namespace Orvane.Engine.Cameras;

sealed class VirtualCameras : WorldSystem
{
    /// <summary>In the order in which they were enabled.</summary>
    public List<VirtualCamera> Enabled { get; } = [];
}
