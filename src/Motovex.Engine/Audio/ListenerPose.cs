using System.Numerics;

namespace Motovex.Engine.Audio;

/// <summary>Where the listener is and which way is its right, in world space, for one mixed chunk.</summary>
internal readonly record struct ListenerPose(Vector3 Position, Vector3 Right);
