using Motovex.Engine;

namespace Motovex.Toolkit.Animation;

/// <summary>Tween identities for animation components, unique within a run.</summary>
internal static class InstanceIds
{
    // Counted down from −1 so they never meet the screens' own identities, which count up from 1.
    private static readonly RunLocal<int> last = new();

    public static int Next() => --last.Value;
}
