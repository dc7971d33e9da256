using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>The map HUD's title strip: one caption per part of the map screen (map, workshop, paint, shop), one shown at a time.</summary>
public class SceneTextName : Component
{
    public List<GameObject> mapName = new();

    /// <summary>The index of the caption that was shown before the last selection.</summary>
    public int lastK;

    /// <summary>Shows caption <paramref name="k"/> only, remembering the one shown before.</summary>
    public void SelectName(int k)
    {
        for (var i = 0; i < mapName.Count; i++)
        {
            if (mapName[i].ActiveInHierarchy)
                lastK = i;
            mapName[i].SetActive(i == k);
        }
    }

    /// <summary>The index of the first caption shown; 0 when none is.</summary>
    public int GetLastOpenedIndex()
    {
        for (var i = 0; i < mapName.Count; i++)
            if (mapName[i].ActiveInHierarchy)
                return i;
        return 0;
    }
}
