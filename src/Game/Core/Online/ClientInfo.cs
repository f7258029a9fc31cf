using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Game.Core;

/// <summary>What the server is told of the device a player uses.</summary>
/// <param name="Deviceid">A one-way hash, because the identifier itself serves as a password.</param>
public sealed record ClientInfo(string Deviceid, string deviceModel, string androidVersion, string ClientVersion, int ramMB)
{
    public static ClientInfo OfThisDevice() => new(
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Device.Id))), Device.Model, Device.System, App.Version,
            Device.MemoryMb);
}
