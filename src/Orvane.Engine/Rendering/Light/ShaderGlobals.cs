namespace Orvane.Engine.Rendering;

/// <summary>Named values that apply to everything drawn. A value that was never set is zero.</summary>
public static class ShaderGlobals
{
    /// <summary>The sideways bend: metres of drift per squared metre ahead. 0.001 is a clear curve to the right.</summary>
    public const string CurveX = "_CurveX";

    /// <summary>The vertical bend, likewise. -0.001 rolls the track away over the horizon.</summary>
    public const string CurveY = "_CurveY";

    /// <summary>How many metres ahead of the camera the bend begins.</summary>
    public const string CurveStart = "_CurveStart";

    /// <summary>From 0 to 1, how much of the bend is taken out again; fade it to ease the bend in.</summary>
    public const string Flatten = "_Flatten";

    static readonly Dictionary<string, Vector4> Values = [];

    static ShaderGlobals() => StaticState.OnReset(Values.Clear);

    public static void Set(string name, float value) => Values[name] = new Vector4(value, 0, 0, 0);

    public static void Set(string name, Vector4 value) => Values[name] = value;

    public static Vector4 GetVector(string name) => Values.GetValueOrDefault(name);

    public static float GetFloat(string name) => GetVector(name).X;
}
