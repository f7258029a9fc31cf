namespace Dandeh.Engine.Platform;

/// <summary>The place where the key of a <see cref="Keystore"/> is kept.</summary>
public interface IKeyVault
{
    /// <summary>Null or empty when no key was saved yet.</summary>
    byte[]? Load();

    void Save(byte[] key);
}
