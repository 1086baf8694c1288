using System.Net;
using System.Net.Sockets;

namespace Zelvanto.Sandbox;

/// <summary>A free port of this machine which refuses connections until its host opens.</summary>
internal sealed class LoopbackPort
{
    public LoopbackPort()
    {
        Socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        EndPoint = (IPEndPoint)Socket.LocalEndPoint!;
    }

    public Socket Socket { get; } = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public IPEndPoint EndPoint { get; }

    public string Address => $"http://{EndPoint}";
}
