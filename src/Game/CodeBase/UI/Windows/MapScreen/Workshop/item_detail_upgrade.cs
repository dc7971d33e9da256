/*
 * A row only displays what it is given: setData writes the numbers, while SetInteractable and
 * SetMax choose between the available, dimmed and highest-level looks. Parts that are not assigned
 * are skipped.
 */
using System.Globalization;
using CodeBase.Data.Train;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>A workshop detail row: its level out of the highest, its price in blueprints and its states.</summary>
public class item_detail_upgrade : Component
{
    public Label? Level;
    public new Label? Name;
    public Label? Price;
    public Image? icon;
    public Image? smallIcon;
    public string Description = "";
    public NButton.NButton? button;
    public GameObject? Button_free;
    public GameObject? Button_off;
    public GameObject? button_Max;
    public GameObject? levelDetails;
    public Detail_type type;
    public bool freeAvailable;

    /// <summary>
    /// The lookup is only a fallback for a row attached without a button; one assigned beforehand
    /// is kept.
    /// </summary>
    protected override void Awake() => button ??= GetComponent<NButton.NButton>();

    public void setVisible(bool visible) => GameObject.SetActive(visible);

    public void SetInteractable(bool active)
    {
        button?.SetInteractable(active);
        Button_off?.SetActive(!active);
        levelDetails?.SetActive(true);
        button_Max?.SetActive(false);
    }

    /// <summary>
    /// Call this after SetInteractable, which brings the level details back and hides the
    /// highest-level mark again.
    /// </summary>
    public void SetMax()
    {
        button_Max?.SetActive(true);
        levelDetails?.SetActive(false);
        Button_off?.SetActive(false);
    }

    public void setFree(bool active)
    {
        Button_free?.SetActive(active);
        freeAvailable = active;
    }

    /// <summary>
    /// The invariant culture keeps the format the same in every language: (3, 10, 12.5) gives
    /// "3/10" and "12.5", never "12,5".
    /// </summary>
    public void setData(int cur, int max, float price)
    {
        if (Level != null)
            Level.Text = cur.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        if (Price != null)
            Price.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public string getName() => Name?.Text ?? "";

    public string getDescription() => Description;
}
