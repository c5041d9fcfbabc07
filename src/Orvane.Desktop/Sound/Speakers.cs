using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Engine.Audio;
using Raylib_cs;

namespace Orvane.Desktop.Sound;

/// <summary>Streams the engine's mix to the sound device. Without a device the game plays on, silently.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    const int Channels = 2;
    const int BitsPerSample = 32;

    static volatile AudioOutput? _playing;

    readonly AudioStream? _stream;

    public Speakers(AudioOutput output)
    {
        SilenceDriverComplaints();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        (_stream, _playing, output.HasDevice) = (stream, output, true);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        _playing = null;
    }

    /// <summary>Runs on the device's thread. While the game is paused its sounds wait where they are.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        if (_playing is { } output && !Application.IsPaused)
            output.Mix(samples);
        else
            samples.Clear();
    }

    /// <summary>On a Linux machine with no sound card, the driver would print a page of errors.</summary>
    static void SilenceDriverComplaints()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var driver))
            return;
        var setHandler = NativeLibrary.GetExport(driver, "snd_lib_error_set_handler");
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    static void Ignore() { }
}
