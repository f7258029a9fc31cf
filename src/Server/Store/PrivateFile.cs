namespace Dandeh.Server.Store;

/// <summary>Makes the files that hold secrets readable by their owner alone.</summary>
internal static class PrivateFile
{
    public static void Create(string path)
    {
        // Closing a second handle to an open database would drop this process's locks on it.
        if (File.Exists(path))
            return;
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        new FileStream(path, options).Dispose();
    }
}
