using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Workbench.RealProgram;

/// <summary>A private X display with a real pointer and keyboard. Points are window pixels from the top left.</summary>
internal sealed class VirtualScreen : IDisposable
{
    const string Xlib = "libX11.so.6";
    const string NoWindow = "0";

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orvane-screen");
    readonly Process _server;

    public VirtualScreen()
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            "1280x1024x24",
            "-noreset",
            "-fbdir",
            _folder.FullName,
        ];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        // It complains of every display number that it finds taken.
        _server.BeginErrorReadLine();
        Display = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Display { get; }

    /// <summary>The game's window, once there is one. Each launch has another.</summary>
    string Window => Run("search", "--sync", "--onlyvisible", "--name", Application.ProductName).Trim();

    /// <summary>Makes windows that this process opens appear here. Native code sees only the native environment.</summary>
    public void HostThisProcess() => SetNativeVariable("DISPLAY", Display, overwrite: 1);

    /// <summary>Presses and lets go with no time in between.</summary>
    public void Click(Vector2 point) => Run([.. MoveTo(point), "click", "--delay", "0", "1"]);

    public void Point(Vector2 point) => Run(MoveTo(point));

    /// <summary>Turns the wheel so many notches downwards, or upwards for fewer than none.</summary>
    public void Turn(Vector2 point, int notches) =>
        Run([.. MoveTo(point), "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "30", notches > 0 ? "5" : "4"]);

    /// <summary>
    /// Moves the pointer off every control, a pixel inside the window's corner: the corner itself is not reported to
    /// the game, and the control under the last click would stay lit.
    /// </summary>
    public void PointAside() => Point(new Vector2(1, 1));

    public void Drag(Vector2 from, Vector2 to) =>
        Run([.. MoveTo(from), "mousedown", "1", .. MoveTo(to), "mouseup", "1"]);

    public void Hold(Vector2 point) => Run([.. MoveTo(point), "mousedown", "1"]);

    public void LetGo() => Run("mouseup", "1");

    /// <param name="key">An X key name, such as "Left" or "space".</param>
    public void Press(string key) => Run("windowfocus", "--sync", Window, "key", key);

    /// <summary>Types the text as fast as the keyboard can, key after key with no pause between.</summary>
    public void Type(string text) => Run("windowfocus", "--sync", Window, "type", "--delay", "0", text);

    /// <summary>Holds a key, such as "ctrl", down until <see cref="LetGoOfKey"/>.</summary>
    public void HoldKey(string key) => Run("windowfocus", "--sync", Window, "keydown", key);

    public void LetGoOfKey(string key) => Run("keyup", key);

    /// <summary>Gives the keyboard to the game's window, or takes it away.</summary>
    public void SetFocused(bool isFocused) => Run("windowfocus", isFocused ? Window : NoWindow);

    public void Resize(int width, int height) =>
        Run("windowmove", Window, "0", "0", "windowsize", "--sync", Window, $"{width}", $"{height}");

    /// <summary>There is no window manager here, so this marks the window as one would.</summary>
    public void SetMinimised(bool isMinimised)
    {
        const int Normal = 1,
            Iconic = 3;
        var display = XOpenDisplay(Display);
        var state = XInternAtom(display, "WM_STATE", onlyIfKnown: false);
        XChangeProperty(display, nint.Parse(Window), state, state, 32, 0, [isMinimised ? Iconic : Normal, 0], 2);
        XCloseDisplay(display);
    }

    /// <summary>What the display really shows of the window.</summary>
    public Texture Screenshot()
    {
        var place = Run("getwindowgeometry", "--shell", Window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));

        // An X window dump: a header of big-endian words, a colour table, then rows of blue, green, red and padding.
        var (headerSize, rowSize, colorCount) = (Word(0), Word(12), Word(19));
        var corner = headerSize + colorCount * 12 + place["Y"] * rowSize + place["X"] * 4;
        var width = place["WIDTH"];
        return new Texture(width, place["HEIGHT"], pixels =>
        {
            for (var i = 0; i < pixels.Length; i++)
            {
                var at = corner + i / width * rowSize + i % width * 4;
                pixels[i] = new Rgba(dump[at + 2], dump[at + 1], dump[at], byte.MaxValue);
            }
        });

        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        // Asked politely, the server clears its socket away.
        Signals.Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    static extern nint XInternAtom(nint display, string name, bool onlyIfKnown);

    [DllImport(Xlib)]
    static extern int XChangeProperty(
        nint display,
        nint window,
        nint name,
        nint type,
        int bits,
        int mode,
        nint[] data,
        int count
    );

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);

    string[] MoveTo(Vector2 point) => ["mousemove", "--window", Window, $"{(int)point.X}", $"{(int)point.Y}"];

    /// <summary>Gives the keyboard another layout, by its name: "us", "ru".</summary>
    public void SetLayout(string layout) => RunProgram("setxkbmap", [layout]);

    string Run(params string[] arguments) => RunProgram("xdotool", arguments);

    string RunProgram(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start)!;
        if (!tool.WaitForExit(GameProcess.Patience))
            tool.Kill();
        return tool is { HasExited: true, ExitCode: 0 }
            ? tool.StandardOutput.ReadToEnd()
            : throw new TimeoutException($"{program} {string.Join(' ', arguments)} failed.");
    }
}
