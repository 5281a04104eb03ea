namespace Motovex.DevTools.Entry;

/// <summary>A component on an object kept across scene loads that registers developer widgets when developer mode is unlocked.</summary>
public interface IDevFuncBuildPersistent
{
    void DevFunc_Build_Persistent();
}
