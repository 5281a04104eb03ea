/*
 * Flips two renderer lists on a trigger entry, with no tag check and no memory of earlier entries;
 * nothing here switches them back.
 */
using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;

namespace Motovex.Race.Props;

/// <summary>Shows some renderers and hides others when anything enters its trigger.</summary>
public sealed class ActiveRendererTrigger : Component, ITriggerHandler
{
    public Renderer?[] renderersEnabled = [];

    public Renderer?[] renderersDisabled = [];

    public void OnTriggerEnter(Collider other)
    {
        for (var i = renderersEnabled.Length - 1; i >= 0; i--)
        {
            if (renderersEnabled[i] is { } renderer)
                renderer.Enabled = true;
        }
        // Runs second, so a renderer that stands in both lists ends up hidden.
        for (var i = renderersDisabled.Length - 1; i >= 0; i--)
        {
            if (renderersDisabled[i] is { } renderer)
                renderer.Enabled = false;
        }
    }
}
