/*
 * Declares attributes that only store data on the members they mark, a flags enum that one of them
 * carries, and a component base class. The inject marks form a family under InjectAttribute, so a
 * reflection lookup for that base also finds the derived ones; the other marks derive from
 * Attribute directly.
 */
namespace Motovex.Framework.Core;

// Marks for the authoring tools. They carry no behaviour in the running game.

/// <summary>The listener calls that a handler method answers.</summary>
[Flags]
public enum MethodType
{
    /// <summary>
    /// Each value is its own bit, so calls combine: OnActive | OnShow is 3. A new member needs the
    /// next free power of two.
    /// </summary>
    None = 0,
    OnActive = 1,
    OnShow = 2,
    OnRefocus = 4,
    OnRootChange = 8,
    OnClosed = 16,
    OnKeyBack = 32,
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public class InjectAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InjectFieldAttribute : InjectAttribute;

/// <summary>
/// A method can carry this mark once, as AllowMultiple is left at false. A handler for several
/// calls combines them in one argument, such as OnShow | OnClosed, which is 18.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectMethodAttribute(MethodType type) : InjectAttribute
{
    public MethodType Type { get; } = type;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GetComponentAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GetComponentInChildrenAttribute : Attribute
{
    public bool IncludeInactive { get; init; }

    /// <summary>
    /// Null when the mark gives no name.
    /// </summary>
    public string? ChildName { get; init; }
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GetComponentInParent : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AddComponentAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FindObjectOfTypeAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AttachPropertyAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomHeader(string name, bool isTitle = false) : Attribute
{
    public string Name { get; } = name;

    public bool IsTitle { get; } = isTitle;
}

/// <summary>
/// The limits are stored as given; the mark itself does not clamp the member's value.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxAttribute(float minLimit, float maxLimit, bool drawRangeValue = false) : Attribute
{
    public float minLimit { get; } = minLimit;

    public float maxLimit { get; } = maxLimit;

    public bool drawRangeValue { get; } = drawRangeValue;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnly : Attribute;

/// <summary>A component whose authoring inspector shows buttons for its marked methods.</summary>
public class EditorButtonHost : Motovex.Engine.Scenes.Component
{
    public int buttonNumber = 1;
}
