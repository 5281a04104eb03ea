namespace Motovex.Engine.Hosting;

/// <summary>Something that happened to the application's window or process.</summary>
public abstract record HostEvent;

public sealed record FocusChanged(bool Focused) : HostEvent;

/// <summary>The application went to the background (minimised, or covered by a full-screen advertisement) or came back.</summary>
public sealed record PauseChanged(bool Paused) : HostEvent;

public sealed record SurfaceResized(int Width, int Height) : HostEvent;

/// <summary>The window was closed or the process was asked to end.</summary>
public sealed record QuitRequested : HostEvent;
