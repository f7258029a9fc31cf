using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Dandeh.Engine.Platform;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    const string IdSecret = "deviceId";

    /// <summary>
    /// A secret made once per installation. The machine's own identifiers can be read by any program, and this may be
    /// a password.
    /// </summary>
    public static string Id => App.Keystore.Read(IdSecret) ?? NewId();

    public static string Model => $"{RuntimeInformation.OSArchitecture} PC, {Environment.ProcessorCount} cores";

    public static string System => RuntimeInformation.OSDescription;

    public static int MemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    static string NewId()
    {
        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        App.Keystore.Write(IdSecret, id);
        return id;
    }
}
