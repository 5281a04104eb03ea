using Motovex.Engine.Graphics;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>The look of the garage's option buttons; sprites are art addresses.</summary>
public sealed class ButtonVehicleOptionUIConfig : GameAsset
{
    public string[] backgroundSprite = [];

    public Color nameColorInactive = Color.White;

    public string[] buttonSprite = [];

    public Color costColor = Color.White;
}
