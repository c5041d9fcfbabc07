namespace Orvane.Server;

/// <summary>The data folder holds players' progress and the installation's secrets, so no other user may read it.</summary>
static class OwnerOnly
{
    const UnixFileMode FileAccessMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode FolderAccessMode = FileAccessMode | UnixFileMode.UserExecute;

    /// <summary>Creates a file, or replaces one, that only its owner can read.</summary>
    public static FileStreamOptions NewFile
    {
        get
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = FileAccessMode;
            return options;
        }
    }

    /// <summary>Creates the folder when it is missing, and takes it from other users when it was made before.</summary>
    public static void MakeFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, FolderAccessMode);
    }

    /// <summary>The database's log files take the mode of the database, so this covers them too.</summary>
    public static void Restrict(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
            File.SetUnixFileMode(file, FileAccessMode);
    }
}
