using System.Net;
using System.Net.Sockets;

namespace Tidewick.Backend;

/// <summary>
/// A free loopback port that takes connections from the moment it is opened. The server that starts on it later answers them,
/// so a client need not wait for that start to learn where to go.
/// </summary>
public sealed class LoopbackPort : IDisposable
{
    private LoopbackPort(Socket socket)
    {
        Socket = socket;
        EndPoint = (IPEndPoint)socket.LocalEndPoint!;
        Origin = $"http://{EndPoint}";
    }

    /// <summary>Scheme, address and port, without a trailing slash. It stays the same after the port has closed.</summary>
    public string Origin { get; }

    internal Socket Socket { get; }

    internal IPEndPoint EndPoint { get; }

    public static LoopbackPort Open()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        return new LoopbackPort(socket);
    }

    /// <summary>Refuses whatever has not been answered. The server closes the port itself when it stops.</summary>
    public void Dispose() => Socket.Dispose();
}
