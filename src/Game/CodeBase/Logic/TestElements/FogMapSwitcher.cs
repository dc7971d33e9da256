using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace CodeBase.Logic.TestElements;

/// <summary>Steps through a set of fog masks for the map; the masks and materials are only held, nothing applies the chosen one.</summary>
public class FogMapSwitcher : Component
{
    public Material[] materials = Array.Empty<Material>();
    public Picture[] masks = Array.Empty<Picture>();
    public int currentMaskId;

    /// <summary>The next mask, back to the first past the last.</summary>
    public void nextMask() => currentMaskId = currentMaskId + 1 >= masks.Length ? 0 : currentMaskId + 1;

    /// <summary>Kept for the scene's bindings; it changes nothing.</summary>
    public void setMaskId(int id)
    {
    }
}
