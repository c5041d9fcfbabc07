using System.Runtime;
using Orvane.Content.Kit;
using Orvane.Content.Run;

namespace Orvane.Desktop.Launch;

/// <summary>Puts the other cores to work while the main thread opens the window and loads the first scenes.</summary>
internal static class HeadStart
{
    /// <summary>The runtime lists here the methods that it compiled, and next time compiles them ahead of need.</summary>
    const string ProfileFile = "startup.profile";

    public static void Begin(string dataFolder)
    {
        ProcessMemory.Economise();
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(ProfileFile);
        MakeContentAsync().Forget();
    }

    static async Task MakeContentAsync()
    {
        await Task.WhenAll(SoundLibrary.PrepareAsync(), RunModels.PrepareAsync(), Pictures.PreloadAsync());
        ProcessMemory.Release();
    }
}
