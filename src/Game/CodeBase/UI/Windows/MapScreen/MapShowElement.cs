using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// One entry of the map's list: the place it stands for (<see cref="connectedId"/>) and what waits there — a
/// badge with up to three open missions, a construction or upgrade mark, or a way station's reward box.
/// </summary>
public class MapShowElement : Component
{
    /// <summary>Most missions the badge counts.</summary>
    public const int MaxMissions = 3;

    /// <summary>A city's id, a way station's id, or a construction or object timer's id.</summary>
    public int connectedId;

    /// <summary>The moving part of the element, slid out and in by the list.</summary>
    public Transform? elementContainer;

    public GameObject? smallCircle;
    public Image? cityImage;
    public GameObject? buildImage;
    public GameObject? upImage;
    public CrewLevelCtrl? missionsCount;
    public NButton.NButton? btn;

    /// <summary>The picture of a reward box by its sprite name (the name is empty for an id the table lacks); set by the scene.</summary>
    public Func<string, UiSprite>? boxPicture;

    /// <summary>The badge counts up to three missions; none hides the element.</summary>
    public void SetMissions(int openMissions)
    {
        if (openMissions <= 0)
        {
            GameObject.SetActive(false);
            return;
        }

        missionsCount?.SetLevelText(Math.Min(openMissions, MaxMissions).ToString(System.Globalization.CultureInfo.InvariantCulture));
        missionsCount?.GameObject.SetActive(true);
        smallCircle?.SetActive(true);
        GameObject.SetActive(true);
    }

    /// <summary>The construction mark (<paramref name="isTrue"/>) and the upgrade arrow (<paramref name="isUp"/>).</summary>
    public void SetBuildImage(bool isTrue, bool isUp)
    {
        buildImage?.SetActive(isTrue);
        smallCircle?.SetActive(!(isTrue && isUp));
        missionsCount?.GameObject.SetActive(!isTrue);
        upImage?.SetActive(isUp);
    }

    /// <summary>A way station's pending bonus: its reward box instead of every mark.</summary>
    public void SetMarker(int id)
    {
        buildImage?.SetActive(false);
        smallCircle?.SetActive(false);
        missionsCount?.GameObject.SetActive(false);
        upImage?.SetActive(false);
        if (cityImage == null || boxPicture == null)
            return;
        var name = TableService.InfoTable != null && TableService.InfoTable.boxSprites.TryGetValue(id, out var sprite) ? sprite : "";
        cityImage.Sprite = boxPicture(name);
    }
}
