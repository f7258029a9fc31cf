using System.Net.Sockets;
using Dandeh.Game.Core;
using Dandeh.Server;

namespace Dandeh.Desktop;

/// <summary>The local server inside the game's process, for when the address is this machine's and nobody answers there.</summary>
public sealed class OwnServer(ServerAddress address, string folder) : IDisposable
{
    readonly Task<LocalServer?> starting = Task.Run(() => StartIfNeeded(address, folder));

    /// <summary>It starts in the background, while the window opens.</summary>
    public void WaitUntilUp() => starting.GetAwaiter().GetResult();

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting is { IsCompletedSuccessfully: true, Result: { } server })
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
    }

    static async Task<LocalServer?> StartIfNeeded(ServerAddress address, string folder)
    {
        if (address is not { Scheme: "http", IsLoopback: true } || await Answers(address))
            return null;
        try
        {
            return await LocalServer.StartAsync(new() { DataFolder = folder, Port = address.Port });
        }
        catch (IOException e)
        {
            // Another game may have taken the port in this very moment; then that one is joined.
            return await Answers(address) ? null : throw new CannotStartException($"The local server could not start: {e.Message}");
        }
    }

    static async Task<bool> Answers(ServerAddress address)
    {
        try
        {
            using var probe = new TcpClient();
            await probe.ConnectAsync(address.Host, address.Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
