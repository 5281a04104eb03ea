using Motovex.Framework.Core;

namespace Motovex.Data.Import;

/// <summary>A data asset whose lists marked with <see cref="SheetIDAttribute"/> are filled from the tabs of a spreadsheet.</summary>
public abstract class SpreadsheetsDatabase : GameAsset
{
}
