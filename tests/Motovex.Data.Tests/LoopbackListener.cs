using System.Net;
using System.Net.Sockets;

namespace Motovex.Tests;

/// <summary>The start of the tests' plain HTTP servers: a listener on a free port of the loopback.</summary>
public static class LoopbackListener
{
    private const int Tries = 20;

    /// <summary>
    /// Starts a listener on a port that the system gave out as free a moment before. Another process on the machine
    /// may take that port before the listener binds it; then the next free port is tried.
    /// </summary>
    public static (HttpListener Listener, string Url) Start()
    {
        for (var attempt = 1; ; attempt++)
        {
            var url = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(url);
            try
            {
                listener.Start();
                return (listener, url);
            }
            catch (HttpListenerException) when (attempt < Tries)
            {
                listener.Close();
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
