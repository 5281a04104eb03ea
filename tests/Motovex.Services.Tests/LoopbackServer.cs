/*
 * Accepts requests in a background loop and hands each one to its own Answer task, which waits on
 * a shared gate before replying. The gate is open from the start unless the server is held;
 * Release opens it for good. The request count and last path are set on arrival, so a test can
 * read them while replies are still held back.
 */
using System.Net;
using System.Text;
using Motovex.Tests;

namespace Motovex.Services.Tests;

/// <summary>
/// A plain HTTP server on the loopback that gives every request the same reply; a held server keeps replies back
/// until <see cref="Release"/>, as a slow service would.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener;
    /// <summary>
    /// Held answers resume on the thread pool, so the thread that calls Release does not run them
    /// itself.
    /// </summary>
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int requests;

    public LoopbackServer(int status, string reply, bool hold = false)
    {
        if (!hold)
            released.SetResult();
        (listener, Url) = LoopbackListener.Start();
        _ = Task.Run(async () =>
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
                    // Closing the listener makes the pending wait throw, which is how the loop
                    // ends on Dispose.
                    return;
                }
                Interlocked.Increment(ref requests);
                LastPath = context.Request.RawUrl;
                // Not awaited, so the loop goes on accepting requests while this reply is held.
                _ = Answer(context, status, reply);
            }
        });
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref requests);

    public string? LastPath { get; private set; }

    /// <summary>
    /// TrySetResult allows repeated calls: Dispose calls this again on a server that was already
    /// released or never held.
    /// </summary>
    public void Release() => released.TrySetResult();

    private async Task Answer(HttpListenerContext context, int status, string reply)
    {
        await released.Task;
        try
        {
            var bytes = Encoding.UTF8.GetBytes(reply);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
        {
            // The client gave up first.
        }
    }

    public void Dispose()
    {
        // Opens the gate first, so that held answers can finish instead of waiting forever.
        Release();
        listener.Close();
    }
}
