using System.Runtime.InteropServices;

namespace Orvane.Desktop.Windowing;

/// <summary>
/// Overhears the left button on X11. The window library reports only the button's latest state, which loses a touchpad's
/// tap or any other click that fits between two frames.
/// </summary>
internal static unsafe class X11Clicks
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const uint LeftButton = 1;

    static delegate* unmanaged<nint, ButtonEvent*, nint, int> _decode;

    public static Queue<(bool IsPress, Vector2 Position, long Arrival)> Heard { get; } = [];

    /// <summary>Call once for each window, while its graphics context is current.</summary>
    public static bool TryListen()
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || CurrentDisplay() is not (not 0 and var display)
        )
            return false;
        Heard.Clear();
        _decode = SetDecoder(display, ButtonPress, &Overhear);
        SetDecoder(display, ButtonRelease, &Overhear);
        return true;
    }

    [UnmanagedCallersOnly]
    static int Overhear(nint display, ButtonEvent* decoded, nint wire)
    {
        var isKept = _decode(display, decoded, wire);
        if (decoded->Button == LeftButton)
            Heard.Enqueue((decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y), X11Arrival.Next()));
        return isKept;
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    static extern nint CurrentDisplay();

    /// <returns>The decoder that it replaces.</returns>
    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    static extern delegate* unmanaged<nint, ButtonEvent*, nint, int> SetDecoder(
        nint display,
        int eventType,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> decoder
    );

    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
