using System.Numerics;

namespace Motovex.Race.Road.Building;

/// <summary>
/// A cross-section of the road floor as laid: where its centre is, how it is turned, which spline samples it (-1 for
/// none), how far it has curled into a pipe, and whether a gap lies behind it.
/// </summary>
internal readonly record struct RoadFrame(Vector3 Position, Quaternion Rotation, int Section, float PipeRadius, float PipeBlend, bool AfterGap, bool CheckPointAllowed);
