using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Server.Store;

/// <summary>A storage object. Read permission is 0 (server), 1 (owner) or 2 (everyone); write permission 0 or 1.</summary>
internal sealed record StoredObject(
    string Collection, string Key, string Owner, string Value, int Read, int Write, DateTimeOffset Created, DateTimeOffset Updated)
{
    /// <summary>The owner of the server's own objects.</summary>
    public const string System = "00000000-0000-0000-0000-000000000000";

    public const int OwnerOnly = 1;
    public const int Everyone = 2;

    public string Version => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Value)), 0, 16);

    public bool ReadableBy(string user) => Read == Everyone || (Read == OwnerOnly && Owner == user);
}
