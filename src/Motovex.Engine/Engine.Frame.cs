using Motovex.Engine.DevGui;
using Motovex.Engine.Scenes;

namespace Motovex.Engine;

/// <summary>The frame: its stages, in their order.</summary>
public sealed partial class Engine
{
    /// <summary>Runs one frame: input, due physics steps, updates, tasks, tweens, late updates, layout, drawing, end of frame.</summary>
    public void RunFrame() => Within(runStages ??= RunStages);

    /// <summary>The stages as one delegate, made once: a method group passed on makes a new one each frame.</summary>
    private Action? runStages;

    private void RunStages()
    {
        ReadHost();
        RunPhysicsSteps();
        RunUpdates();
        RunWaiting();
        Tweens.Step(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        Lifecycle.LateUpdating.ForEach(static c => Lifecycle.Guard(c, static c => c.LateUpdate()));
        Ui.Layout();
        Draw();
        Routines.StepEndOfFrame();
        Lifecycle.DestroyScheduled();
        Audio.Render(Host.Audio);
        Input.EndFrame();
        Host.EndFrame(TargetFrameRate);
    }

    private void ReadHost()
    {
        inputEvents.Clear();
        hostEvents.Clear();
        Host.PumpEvents(inputEvents, hostEvents);
        foreach (var e in hostEvents)
            Handle(e);
        Time.BeginFrame(Host.Seconds);
        Input.BeginFrame(inputEvents, Host.Seconds);
        Gui.BeginInput(Input, Host.SurfaceSize);
        if (Gui.CapturesPointer)
        {
            // A press on the tool interface belongs to it alone: the canvases beneath see no pointer this frame.
            var enabled = Ui.Events.Enabled;
            Ui.Events.Enabled = false;
            Ui.HandleInput(Input);
            Ui.Events.Enabled = enabled;
        }
        else
        {
            Ui.HandleInput(Input);
        }
        Gui.AfterCanvasInput(Input);
    }

    private void RunPhysicsSteps()
    {
        var steps = Time.StepsDue();
        for (var i = 0; i < steps; i++)
        {
            Lifecycle.RunPendingStarts();
            Time.AdvanceFixedStep();
            Time.InFixedStep = true;
            try
            {
                Lifecycle.Stepping.ForEach(static c => Lifecycle.Guard(c, static c => c.FixedUpdate()));
                Physics.Step(Time.FixedDeltaTime);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Interpolation.RecordStep();
            Routines.StepAfterPhysics();
            Input.EndPhysicsStep();
        }
        Time.ComputeInterpolation();
    }

    private void RunUpdates()
    {
        Lifecycle.RunPendingStarts();
        Lifecycle.Updating.ForEach(static c => Lifecycle.Guard(c, static c => c.Update()));
    }

    private void RunWaiting()
    {
        Routines.StepFrame();
        Waits.Check();
        SynchronizationContext.Drain();
        Scenes.Advance();
    }

    private void Draw()
    {
        // A minimised window shows nothing, so nothing is described or drawn.
        if (!Host.SurfaceVisible)
            return;
        drawList.Clear();
        Interpolation.ApplyForDrawing(Time.InterpolationFactor);
        try
        {
            Renderer.Draw(drawList);
            Ui.Draw(drawList);
            Gui.Run(drawList);
        }
        finally
        {
            Interpolation.RestoreAfterDrawing();
        }
        Host.Renderer.Render(drawList);
    }
}
