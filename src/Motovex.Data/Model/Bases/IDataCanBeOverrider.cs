namespace Motovex.Data.Model.Bases;

/// <summary>Something that takes values from the remote-configuration service.</summary>
public interface IDataCanBeOverrider
{
    void OverriderData(object overriderData);
}
