using System.Runtime;
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Run;
using Orvane.Engine.Audio;
using Orvane.Engine.UI;

namespace Orvane.Desktop.Launch;

/// <summary>Puts the other cores to work while the main thread opens the window and loads the first scenes.</summary>
internal static class HeadStart
{
    /// <summary>The runtime lists here the methods that it compiled, and next time compiles them ahead of need.</summary>
    const string ProfileFile = "startup.profile";

    const string RecordingsFolder = "pictures";
    const string SoundsFolder = "sounds";

    public static void Begin(string dataFolder)
    {
        ProcessMemory.Economise();
        ProfileOptimization.SetProfileRoot(dataFolder);
        KeepProfilePrivate(Path.Combine(dataFolder, ProfileFile));
        ProfileOptimization.StartProfile(ProfileFile);
        Recordings.Folder = Path.Combine(dataFolder, RecordingsFolder);
        SoundRecordings.Folder = Path.Combine(dataFolder, SoundsFolder);
        SoundRecordings.Edition = EditionOf(typeof(SoundLibrary), typeof(AudioClip));
        MakeContentAsync().Forget();
    }

    /// <summary>The recipes are in one assembly and the synthesis in another; a build of either makes new sounds.</summary>
    static string EditionOf(params Type[] makers) =>
        string.Join(' ', makers.Select(maker => maker.Assembly.ManifestModule.ModuleVersionId));

    /// <summary>The runtime writes the profile over an existing file, which keeps its mode.</summary>
    static void KeepProfilePrivate(string path)
    {
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
            File.Create(path).Dispose();
        OwnerOnly.Restrict(path);
    }

    static async Task MakeContentAsync()
    {
        await Task.WhenAll(
            MenuWorld.PrepareAsync(),
            SoundLibrary.PrepareAsync(),
            RunModels.PrepareAsync(),
            Pictures.PreloadAsync()
        );
        ProcessMemory.Release();
    }
}
