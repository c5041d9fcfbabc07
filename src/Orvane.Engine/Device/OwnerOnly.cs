namespace Orvane.Engine;

/// <summary>What the game keeps in its data folder is the player's, so other users of the machine cannot read it.</summary>
public static class OwnerOnly
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Creates the folder when it is missing, and takes it from other users when it was made before.</summary>
    public static DirectoryInfo MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(folder);
        var made = Directory.CreateDirectory(folder, FolderMode);
        File.SetUnixFileMode(folder, FolderMode);
        return made;
    }

    /// <summary>Opens a file to write at its end, creating it for its owner alone when it is missing.</summary>
    public static FileStream Append(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    public static void Restrict(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
            File.SetUnixFileMode(file, FileMode);
    }

    /// <summary>Takes every file and folder under the folder from other users, as an earlier version may have left them.</summary>
    public static void RestrictAll(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
            return;
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
            if (entry.LinkTarget is null)
                entry.UnixFileMode &= entry is DirectoryInfo ? FolderMode : FileMode | UnixFileMode.UserExecute;
    }
}
