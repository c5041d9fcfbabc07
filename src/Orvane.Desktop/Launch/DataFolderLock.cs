namespace Orvane.Desktop.Launch;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it when the process dies.</summary>
internal static class DataFolderLock
{
    const string FileName = ".lock";

    public static IDisposable Acquire(string folder)
    {
        ProveWritable(folder);
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly.FileMode;
            return new FileStream(Path.Combine(folder, FileName), options);
        }
        catch (UnauthorizedAccessException failure)
        {
            throw Unwritable(folder, failure);
        }
        catch (IOException failure)
        {
            throw new LaunchFailure($"The data folder {folder} is in use by another copy of Orvane.", failure);
        }
    }

    static void ProveWritable(string folder)
    {
        try
        {
            // Everything in it is the player's: the login, the settings, and the server's database and keys. A folder
            // that the player named, and that was never a data folder, keeps its mode.
            var isOurs = !Directory.Exists(folder) || File.Exists(Path.Combine(folder, FileName));
            Directory.CreateDirectory(folder);
            if (isOurs)
            {
                OwnerOnly.MakeFolder(folder);
                OwnerOnly.RestrictAll(folder);
            }
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, failure);
        }
    }

    static LaunchFailure Unwritable(string folder, Exception cause) =>
        new($"The data folder {folder} cannot be written to; choose another with --data DIR.", cause);
}
