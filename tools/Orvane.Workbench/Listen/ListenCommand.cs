/*
 * Picks clips from the sound library by the start of their names, prints a line of measurements
 * for each, and gathers their pictures on a ContactSheet that is saved at the end. Run scales the
 * samples once and hands them to Spectra, which cuts them into overlapping windows and puts each
 * through Transform. Balance and Picture both read those spectra, the one for the figures, the
 * other for the lower part of the drawing. Wav works from the unscaled 16-bit samples instead.
 */
using System.Numerics;
using Orvane.Content.Kit;
using Orvane.Engine.Audio;
using Orvane.Engine.Audio.Synthesis;
using Orvane.Engine.Rendering;

namespace Orvane.Workbench.Listen;

/// <summary>Makes the game's sounds, measures them, and draws each as a waveform over its spectrum.</summary>
internal static class ListenCommand
{
    const int WaveHeight = 90;
    const int SpectrumHeight = 240;
    /// <summary>
    /// Has to be a power of two for Transform. A longer window tells frequencies apart more finely
    /// but blurs when they sound.
    /// </summary>
    const int Window = 2048;
    const int Hop = 256;
    /// <summary>
    /// The ends of the picture's frequency axis. Balance also counts what lies outside them.
    /// </summary>
    const float Lowest = 40;
    const float Highest = 16000;

    /// <summary>How far below the loudest part of a clip its spectrum is drawn, in decibels.</summary>
    const float Depth = 60;

    public static Command Command { get; } =
        new(
            "listen",
            "Makes sounds of the catalogue, measures them, and draws their waveforms and spectra into a PNG file.",
            """
            NAME... OUT.png [OPTIONS]

            NAME is the start of a clip's name, as packs/ or lair/ItemPlaced. For each clip, a line gives its length,
            its loudness (that of its loudest tenth of a second), its peak, its steepest step from one sample to the
            next, the centre of its spectrum and the shares of its energy in five bands. Each picture is a waveform,
            with a red line at the level that nothing may pass, over a spectrum whose lines mark 100 Hz, 1, 4 and 10 kHz.

              --wav FOLDER   also write each clip there as a WAV file, to be heard
            """,
            Run
        );

    /// <summary>
    /// Four edges make five bands. The table's heading spells them out, so it has to change with
    /// them.
    /// </summary>
    static readonly float[] BandEdges = [200, 1000, 3000, 6000];

    static int Run(Arguments arguments)
    {
        var wavs = arguments.Text("--wav");
        // The pattern asks for at least two words: the last is the file and all before it are
        // names.
        if (arguments.Rest() is not [_, .., var output] words || !output.EndsWith(".png"))
            throw new UsageException("Name the clips to listen to, and a PNG file.");

        // Going through the clips and not the words lists a clip once, even if several words match
        // it.
        var clips = SoundLibrary
            .All.SelectMany(sound => sound.Takes.Select(clip => (clip, sound.Kind)))
            .Where(each => words[..^1].Any(each.clip.Name.StartsWith))
            .ToList();
        if (clips.Count == 0)
            throw new UsageException("No clip's name starts so.");

        Console.WriteLine(
            $"{"clip", -30} {"kind", -6} {"seconds", 7} {"loud", 6} {"peak", 5} {"step", 5} {"centre", 6}"
                + "   <200  -1k   -3k   -6k   more"
        );
        var sheet = new ContactSheet { PageWidth = 1600 };
        foreach (var (clip, kind) in clips)
        {
            var samples = Array.ConvertAll(clip.Samples, sample => sample / AudioClip.FullScale);
            var spectra = Spectra(samples);
            var (centre, bands) = Balance(spectra);
            Console.WriteLine(
                $"{clip.Name, -30} {kind, -6} {samples.Length / (float)AudioClip.SampleRate, 7:0.00} "
                    + $"{new Signal(samples).Loudness, 6:0.0} {samples.Max(Math.Abs), 5:0.00} {SteepestStep(samples), 5:0.00} "
                    + $"{centre, 6:0} {string.Join(' ', bands.Select(share => $"{share, 5:0.00}"))}"
            );
            sheet.Add(clip.Name, Picture(samples, spectra));
            if (wavs is not null)
                AtomicFile.Write(Path.Combine(Path.GetFullPath(wavs), clip.Name + ".wav"), Wav(clip.Samples));
        }
        sheet.Save(output);
        return 0;
    }

    /// <summary>
    /// Zip stops at the shorter sequence, so the last sample is paired only with the one before it.
    /// </summary>
    static float SteepestStep(float[] samples) =>
        samples.Length < 2 ? 0 : samples.Zip(samples[1..], (a, b) => Math.Abs(a - b)).Max();

    /// <summary>The energy at each frequency, for windows a hop apart.</summary>
    static List<float[]> Spectra(float[] samples)
    {
        var spectra = new List<float[]>();
        // The test for 0 gives even a very short clip one window. Later windows start only while
        // more than a quarter of a window, 512 samples, is left: 4096 samples give 14 of them.
        for (var start = 0; start == 0 || start < samples.Length - Window / 4; start += Hop)
        {
            var bins = new Complex[Window];
            // The cosine fades both ends of the window to zero, since a hard cut would smear
            // energy over all frequencies. Places past the clip's end stay zero.
            for (var i = 0; i < Window && start + i < samples.Length; i++)
                bins[i] = samples[start + i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / (Window - 1)));
            Transform(bins);
            // For real samples the upper half of the result mirrors the lower, so half of it is
            // enough.
            spectra.Add([.. bins.Take(Window / 2).Select(bin => (float)(bin.Magnitude * bin.Magnitude))]);
        }
        return spectra;
    }

    static (double Centre, double[] Shares) Balance(List<float[]> spectra)
    {
        var bands = new double[BandEdges.Length + 1];
        double weighted = 0;
        // Bin 0 is left out because it holds the constant offset, which is no audible frequency.
        foreach (var spectrum in spectra)
            for (var bin = 1; bin < spectrum.Length; bin++)
            {
                var hertz = Hertz(bin);
                // The number of edges at or below a frequency is the index of its band: 1500 Hz
                // has passed 200 and 1000, so it counts in band 2.
                bands[BandEdges.Count(edge => hertz >= edge)] += spectrum[bin];
                weighted += spectrum[bin] * hertz;
            }
        // In a silent clip all sums are 0, and the tiny divisor turns centre and shares into 0
        // where 0 / 0 would give NaN.
        var total = Math.Max(bands.Sum(), double.Epsilon);
        return (weighted / total, [.. bands.Select(band => band / total)]);
    }

    static float Hertz(int bin) => (float)bin * AudioClip.SampleRate / Window;

    /// <summary>A fast Fourier transform in place; the length is a power of two.</summary>
    static void Transform(Complex[] values)
    {
        // Puts the values in bit-reversed order, with j as the reverse of i. Of 8 values, 1
        // changes places with 4, and 3 with 6. Swapping only when i is below j keeps a pair from
        // being swapped back.
        for (int i = 1, j = 0; i < values.Length; i++)
        {
            var bit = values.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        // Joins neighbouring transforms into ones twice as long until a single one is left. This
        // works in place only because of the order made above.
        for (var length = 2; length <= values.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var start = 0; start < values.Length; start += length)
            {
                Complex twist = 1;
                for (var k = 0; k < length / 2; k++, twist *= turn)
                {
                    // Both values are read before either is overwritten, as each result needs
                    // both.
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * twist);
                    values[start + k] = even + odd;
                    values[start + k + length / 2] = even - odd;
                }
            }
        }
    }

    static Texture Picture(float[] samples, List<float[]> spectra)
    {
        // One column per window where that fits. Shorter clips are stretched to 40 columns, and
        // longer ones squeezed into 1600.
        var width = Math.Clamp(spectra.Count, 40, 1600);
        // The small addend keeps the logarithm finite for silence.
        var loudest = 10 * MathF.Log10(spectra.Max(spectrum => spectrum.Max()) + 1e-12f);
        // The row of the upper red line, mirrored below for the lower one: a Ceiling of 0.5 would
        // give rows 22 and 67.
        var ceiling = (int)(WaveHeight / 2 * (1 - Signal.Ceiling));
        var (low, high) = (MathF.Log(Lowest), MathF.Log(Highest));
        // Rows are spaced by the logarithm, so each octave is equally tall. 16000 Hz falls on row
        // 90, 40 Hz on 330, and 800 Hz about halfway, near 210.
        int RowOf(float hertz) => WaveHeight + (int)((high - MathF.Log(hertz)) / (high - low) * SpectrumHeight);
        var marks = new[] { 100f, 1000, 4000, 10000 }.Select(RowOf).ToHashSet();

        return new Texture(width, WaveHeight + SpectrumHeight, pixels =>
        {
            for (var x = 0; x < width; x++)
            {
                // The extra sample at the end makes neighbouring columns overlap, so the wave has
                // no gaps and a column is not left empty when there are fewer samples than
                // columns.
                var (from, to) = (
                    x * samples.Length / width,
                    Math.Min(samples.Length, (x + 1) * samples.Length / width + 1)
                );
                // Starting from 0 ties each bar to the centre line, even where all its samples lie
                // on one side.
                var (least, most) = (0f, 0f);
                for (var i = from; i < to; i++)
                    (least, most) = (Math.Min(least, samples[i]), Math.Max(most, samples[i]));
                var (top, bottom) = ((int)(WaveHeight / 2 * (1 - most)), (int)(WaveHeight / 2 * (1 - least)));
                for (var y = 0; y < WaveHeight; y++)
                    pixels[y * width + x] =
                        y == ceiling || y == WaveHeight - 1 - ceiling ? new Rgba(217, 54, 62, 255)
                        : y >= top && y <= bottom ? new Rgba(53, 214, 192, 255)
                        : new Rgba(27, 20, 32, 255);

                var spectrum = spectra[Math.Min(spectra.Count - 1, x * spectra.Count / width)];
                for (var y = 0; y < SpectrumHeight; y++)
                {
                    var hertz = MathF.Exp(high - (high - low) * y / SpectrumHeight);
                    // At least 1, so that the lowest rows do not show the constant offset.
                    var bin = Math.Clamp((int)(hertz / AudioClip.SampleRate * Window), 1, spectrum.Length - 1);
                    // The clip's loudest bin gives 1, one 30 decibels below it 0.5, and all from
                    // 60 below it downwards 0.
                    var level = Math.Clamp((10 * MathF.Log10(spectrum[bin] + 1e-12f) - loudest + Depth) / Depth, 0, 1);
                    pixels[(WaveHeight + y) * width + x] =
                        marks.Contains(WaveHeight + y) && x % 4 == 0 ? new Rgba(79, 163, 227, 255) : Heat(level);
                }
            }
        });
    }

    /// <summary>
    /// Goes from black through red and yellow to white as the channels fill one after another. A
    /// level of 0.5 gives red 191, green 63 and no blue.
    /// </summary>
    static Rgba Heat(float level) =>
        new(
            (byte)(255 * Math.Min(1, level * 1.5f)),
            (byte)(255 * Math.Clamp(level * 1.5f - 0.5f, 0, 1)),
            (byte)(255 * Math.Clamp(level * 3 - 2, 0, 1)),
            255
        );

    /// <summary>16-bit mono PCM.</summary>
    static byte[] Wav(short[] samples)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        // The size that RIFF wants here leaves out the first 8 of the 44 header bytes.
        // BinaryWriter is little-endian, as the format demands.
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(AudioClip.SampleRate);
        // Bytes per second: one channel of two bytes per sample. The 2 below is the size of one
        // such sample frame.
        writer.Write(AudioClip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
            writer.Write(sample);
        writer.Flush();
        return bytes.ToArray();
    }
}
