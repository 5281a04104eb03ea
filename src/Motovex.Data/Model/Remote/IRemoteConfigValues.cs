namespace Motovex.Data.Model.Remote;

/// <summary>
/// The remote-configuration service as the remote values read it: the fetched and activated values by key. The
/// service start-up hands its implementation to <see cref="GameRemoteDataSO.OverriderData"/>.
/// </summary>
public interface IRemoteConfigValues
{
    /// <summary>The key's value as a 64-bit integer in invariant decimal text; false when missing or not an integer.</summary>
    bool TryGetLong(string key, out long value);

    /// <summary>The key's value as text; false when missing.</summary>
    bool TryGetString(string key, out string value);
}
