using System.Reflection;
using Motovex.Engine;
using Motovex.Engine.UI;

namespace Motovex.Framework.Flow;

/// <summary>
/// Installs the loaded text settings as the text package's own, so that every text uses them instead of the built-in
/// face and size. The package offers no setter: its field is found by name once, on first use, and read and written
/// directly.
/// </summary>
public static class TextSettingsLoader
{
    private const string FieldName = "s_Instance";

    private static RunLocal<ITextSettings?>? slot;

    public static TextSettingsSO? settings
    {
        get => Slot.ValueOrInitial as TextSettingsSO;
        set => Slot.Value = value;
    }

    // The field's holder is the same for every run; which settings it holds belongs to the run.
    private static RunLocal<ITextSettings?> Slot => slot ??=
        (RunLocal<ITextSettings?>)(typeof(TextSettings).GetField(FieldName, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null)
            ?? throw new MissingFieldException(nameof(TextSettings), FieldName));
}
