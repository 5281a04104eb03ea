using Motovex.Engine.Hosting;
using SDL;

namespace Motovex.Desktop.Hosting;

/// <summary>The system clipboard, as plain text.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL3.SDL_GetClipboardText() ?? "";
        set => SDL3.SDL_SetClipboardText(value);
    }
}
