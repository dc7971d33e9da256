using CodeBase.Infostructure.Factory;
namespace CodeBase.StaticData;

/// <summary>The window configs: one template per window id.</summary>
[Serializable]
public class WindowStaticData
{
    public List<WindowConfig> Configs = new();
}

/// <summary>A window id and the template path of its window.</summary>
[Serializable]
public class WindowConfig
{
    public WindowsId windowId;
    public string prefab = "";
}
