using System.Net;
using System.Net.Sockets;

namespace Dandeh.Tests;

/// <summary>
/// Keeps a loopback TCP port for a server that starts, stops and starts again on it, in this process or another. The port is bound,
/// not listened on, with address reuse: Linux then gives it to nobody else for port 0 or for an outgoing connection, while a server
/// that binds it with address reuse as well, as Kestrel does, can still listen there. A port that a test had released was otherwise
/// at times taken by another process before the test bound it again, and a port probed free could be taken before it was bound.
/// </summary>
internal sealed class PortHold : IDisposable
{
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public PortHold()
    {
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    public void Dispose() => socket.Dispose();
}
