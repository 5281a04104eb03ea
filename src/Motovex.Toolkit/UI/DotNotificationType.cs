namespace Motovex.Toolkit.UI;

/// <summary>Named red-dot ids; each value's number is the id.</summary>
public enum DotNotificationType
{
    None = 0,
}
