using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Framework.Core;

namespace Motovex.Framework.Flow;

/// <summary>What the manager scene holds for the flow, as <see cref="ManagerSceneBuilder"/> made it.</summary>
public sealed record ManagerSceneParts(
    FlowController Flow,
    Camera UICamera,
    RectTransform CanvasContainer,
    Canvas LoadingCanvas,
    LoadingManager Loading,
    Image FadeCover,
    SimpleNotification Toast);
