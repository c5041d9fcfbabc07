namespace Orvane.Data;

public enum AmbientMode
{
    /// <summary>Sets the light from above only.</summary>
    Skybox = 0,

    /// <summary>Sets the light from above, from the sides and from below.</summary>
    Trilight = 1,

    /// <summary>The sky's colour from every side.</summary>
    Flat = 3,

    /// <summary>Keeps the colours and sets their intensity.</summary>
    Custom = 4,
}
