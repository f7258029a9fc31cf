using Microsoft.Identity.Client.Extensions.Msal;

namespace Dandeh.Desktop;

/// <summary>Keeps the key of the game's secrets in the operating system's keystore, or in an owner-only file where there is none.</summary>
sealed class SystemKeyVault(string folder) : IKeyVault
{
    // Opened on first use: a first start has no secret to read, and need not wait for a keyring.
    readonly Lazy<Storage?> system = new(() => Open(folder));
    readonly KeyFile fallback = new(folder);

    public byte[]? Load() => Guarded(() => system.Value?.ReadData()) is { Length: > 0 } key ? key : fallback.Load();

    public void Save(byte[] key)
    {
        if (system.Value is not { } keystore)
        {
            fallback.Save(key);
            return;
        }
        Guarded(() =>
        {
            keystore.WriteData(key);
            return key;
        });
    }

    static Storage? Open(string folder)
    {
        try
        {
            var storage = Storage.Create(new StorageCreationPropertiesBuilder("keystore.protected", folder)
                .WithMacKeyChain("Dandeh", folder)
                .WithLinuxKeyring("ir.dandeh.game", "default", "Dandeh", new("application", "Dandeh"), new("folder", folder))
                .Build());
            storage.VerifyPersistence();
            return storage;
        }
        catch (MsalCachePersistenceException)
        {
            Log.Info("This machine has no keystore, so the key of the stored login is kept in a file.");
            return null;
        }
    }

    /// <summary>The platforms fail with exceptions of their own, where a <see cref="Keystore"/> expects one kind.</summary>
    static byte[]? Guarded(Func<byte[]?> access)
    {
        try
        {
            return access();
        }
        catch (Exception e)
        {
            throw new IOException($"The system's keystore failed: {e.Message}", e);
        }
    }
}
