using System.Numerics;

namespace Motovex.Engine.Physics;

/// <summary>A wheel's touch on the ground: where, the ground's normal, the suspension force in newtons, and slips in m/s.</summary>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, float Force, float ForwardSlip, float SidewaysSlip, Collider Collider);
