using RailHaul.Engine.Core;

// Stand-in, see README.md in this folder.

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>A workshop detail row as the free-upgrade marks use it: its cannot-buy overlay and its free mark.</summary>
public class item_detail_upgrade : Component
{
    public GameObject? Button_free;
    public GameObject? Button_off;
    public bool freeAvailable;

    public void setFree(bool active)
    {
        Button_free?.SetActive(active);
        freeAvailable = active;
    }
}
