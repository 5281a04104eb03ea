using System.Numerics;

namespace Motovex.Race.Road.Building;

/// <summary>
/// A cross-section of the road floor as laid: where its centre is, how it is turned, which spline samples it (-1 for
/// none), how far it has curled into a pipe and how far its walls spread round the pipe's circle (1 for the pipe's
/// own width, more for a half-pipe's upright walls), its half-width, whether a gap lies behind it, and whether a
/// checkpoint or a pillar may stand there.
/// </summary>
internal readonly record struct RoadFrame(
    Vector3 Position,
    Quaternion Rotation,
    int Section,
    float PipeRadius,
    float PipeBlend,
    float WallSpread,
    float HalfWidth,
    bool AfterGap,
    bool CheckPointAllowed,
    bool PillarAllowed);
