/*
 * Opens the platform's OpenGL library and gives Silk.NET a resolver that finds each function by
 * name, first among the library's exports, then by asking the driver's lookup function.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Graphics;

/// <summary>Binds OpenGL for the context that the window library has made current.</summary>
internal static unsafe class GlLoader
{
    public static GL Load()
    {
        var (libraryName, lookupName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(libraryName);
        var lookup = lookupName is null ? 0 : NativeLibrary.GetExport(library, lookupName);
        return GL.GetApi(name => NativeLibrary.TryGetExport(library, name, out var found) ? found : Ask(lookup, name));
    }

    static nint Ask(nint lookup, string name)
    {
        // On macOS there is no lookup function, so a name that the framework does not export
        // resolves to 0.
        if (lookup == 0)
            return 0;
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookup)(text);
    }
}
