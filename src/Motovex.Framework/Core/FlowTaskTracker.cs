/*
 * Shares one cancellation source among a run's waits until a scene load; the next wait makes a
 * fresh one.
 */
using Motovex.Engine;
using Motovex.Engine.Diagnostics;

namespace Motovex.Framework.Core;

/// <summary>Awaits tasks that a scene load should abandon: <see cref="OnLoadScene"/> cancels every one still waiting.</summary>
public static class FlowTaskTracker
{
    private static readonly RunLocal<CancellationTokenSource?> source = new();

    public static async Task CancellationOnLoadScene(Task task)
    {
        source.Value ??= new CancellationTokenSource();
        try
        {
            // Cancelling ends only this wait; the task itself runs on.
            await task.WaitAsync(source.Value.Token);
        }
        catch (OperationCanceledException)
        {
            Log.Error("OperationCanceledException");
        }
    }

    public static void OnLoadScene()
    {
        var current = source.Value;
        // Cleared before Cancel, which may run continuations that start a new wait and need a
        // fresh source.
        source.Value = null;
        if (current is null)
            return;
        current.Cancel();
        current.Dispose();
    }
}
