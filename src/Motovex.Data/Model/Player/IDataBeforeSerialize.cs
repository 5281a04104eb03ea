namespace Motovex.Data.Model.Player;

/// <summary>A record that updates itself just before it is written.</summary>
public interface IDataBeforeSerialize
{
    void OnBeforeSerialize();
}

/// <summary>A record that updates itself once it has been read.</summary>
public interface IDataAfterDeserialized
{
    void OnAfterDeserialized();
}
