using Motovex.Data.Model.Vehicles;
using Motovex.Framework.Core;

namespace Motovex.Data.Model.Catalogues;

/// <summary>Every body, wheel and paint the game offers, in display order, with the ones a new player starts with.</summary>
public sealed class VehicleDataBase : PersistentAsset
{
    public VehicleBodyData m_DefaultBodyData = new();

    public List<VehicleBodyData> vehicleBodyDatas = [];

    public WheelData m_DefaultWheelData = new();

    public List<WheelData> wheelDatas = [];

    public ColorData m_DefaultColorData = new();

    public List<ColorData> colorDatas = [];

    public VehicleBodyData DefaultBody() => m_DefaultBodyData;

    public WheelData DefaultWheel() => m_DefaultWheelData;

    public ColorData DefaultColor() => m_DefaultColorData;

    public VehicleBodyData Body(int index) => vehicleBodyDatas[index];

    public WheelData Wheel(int index) => wheelDatas[index];

    public ColorData Color(int index) => colorDatas[index];

    public List<VehicleBodyData> Body() => vehicleBodyDatas;

    public List<WheelData> Wheel() => wheelDatas;

    public List<ColorData> Color() => colorDatas;

    /// <summary>
    /// Asset name to index within its own list, for all three lists at once; names are unique across the lists,
    /// which the table loader checks.
    /// </summary>
    public Dictionary<string, int> GetMapper()
    {
        var mapper = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = vehicleBodyDatas.Count - 1; i >= 0; i--)
            mapper.Add(vehicleBodyDatas[i].Name, i);
        for (var i = wheelDatas.Count - 1; i >= 0; i--)
            mapper.Add(wheelDatas[i].Name, i);
        for (var i = colorDatas.Count - 1; i >= 0; i--)
            mapper.Add(colorDatas[i].Name, i);
        return mapper;
    }
}
