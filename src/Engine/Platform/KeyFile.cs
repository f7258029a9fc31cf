namespace Dandeh.Engine.Platform;

/// <summary>Keeps a key in a file that only its owner can read, for machines without a keystore of their own.</summary>
public sealed class KeyFile(string folder) : IKeyVault
{
    readonly string path = Path.Combine(folder, "keystore.key");

    public byte[]? Load() => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public void Save(byte[] key)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Delete(path);
        using var file = new FileStream(path, options);
        file.Write(key);
    }
}
