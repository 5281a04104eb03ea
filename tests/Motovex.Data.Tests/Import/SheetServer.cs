/*
 * Stands in for the sheet service in the import tests, with replies chosen by the gid in the
 * query. The constructor starts the listener and a background loop, Serve, which answers one
 * request at a time until Dispose closes the listener. That loop and the test's thread share the
 * list of paths, so each access takes its lock.
 */
using System.Net;
using System.Text;
using Motovex.Tests;

namespace Motovex.Data.Tests.Import;

/// <summary>A plain HTTP server on the loopback that serves tabs by their gid; any other request gets 404.</summary>
public sealed class SheetServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Dictionary<string, (int Status, string Body)> tabs;
    private readonly List<string> paths = [];

    public SheetServer(Dictionary<string, (int Status, string Body)> tabs)
    {
        this.tabs = tabs;
        (listener, var url) = LoopbackListener.Start();
        Host = url.TrimEnd('/');
        _ = Task.Run(Serve);
    }

    public string Host { get; }

    public IReadOnlyList<string> Paths
    {
        get
        {
            // The copy is made under the lock, so a caller can go through it while Serve adds
            // more.
            lock (paths)
                return [.. paths];
        }
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw; that is the normal end of the
                // loop.
                return;
            }
            var path = context.Request.RawUrl ?? "";
            // Recorded before the reply goes out, so a client that has its answer also finds its
            // path here.
            lock (paths)
                paths.Add(path);
            var gid = context.Request.QueryString["gid"] ?? "";
            var (status, body) = tabs.TryGetValue(gid, out var tab) ? tab : (404, "no such tab");
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "text/csv";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}
