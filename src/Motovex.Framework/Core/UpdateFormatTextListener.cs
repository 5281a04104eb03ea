using System.Globalization;

namespace Motovex.Framework.Core;

/// <summary>
/// Shows the raised text placed into <see cref="m_Format"/> ("LEVEL {0}"), or, with no format, the text itself with
/// doubled braces collapsed. A brace that does not format never throws: the raised text is shown as it came.
/// </summary>
public sealed class UpdateFormatTextListener : UpdateTextListener
{
    public string m_Format = "";

    public override void OnEventRaised(string text) => m_Text.Text = Compose(text);

    private string Compose(string text)
    {
        try
        {
            return string.IsNullOrEmpty(m_Format)
                ? string.Format(CultureInfo.InvariantCulture, text, Array.Empty<object>())
                : string.Format(CultureInfo.InvariantCulture, m_Format, text);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
