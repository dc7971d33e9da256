using System.Globalization;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using Scripts.gameplay.Generator_random_location;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The route progress bar of the top HUD: one mark per way station, the bar following the locomotive's world x,
/// and the kilometres still to go. The result windows read the passed distance from it.
/// </summary>
public class MapTrackSlider : Component
{
    public const string Unit = "км";

    public Slider? slider;

    /// <summary>The rectangle whose width the marks are spread over.</summary>
    public RectTransform? FillRect;

    /// <summary>Template path of the way-station mark.</summary>
    public string? stantion_image;

    public Transform? parent_dots;
    public Label? kmText;

    /// <summary>Station positions relative to the first entry of the route's list, in metres.</summary>
    public List<float> stantions = new();

    /// <summary>1: the bar moves once a second; 2 or more: every frame.</summary>
    public int countUpdate = 1;

    /// <summary>The route's distance figure in metres: the sum of the station positions.</summary>
    public float allDistance;

    /// <summary>The first entry of the route's list.</summary>
    public float delta;

    private RectTransform? rectTransform;
    private CancellationTokenSource? cts;

    /// <summary>The followed body (the locomotive's first rigid body).</summary>
    public Transform? Train { get; set; }

    /// <summary>Lays the bar out once per run from the route's position list (start distance, way stations, end station).</summary>
    public void SetSlider(float width, List<float> st, List<Stantion_data> st_datas)
    {
        delta = 0;
        float first = 0;
        if (st.Count >= 2)
        {
            first = st[0];
            delta = first;
        }
        foreach (var x in st)
            stantions.Add(x - delta);
        slider!.MaxValue = width - first;
        rectTransform = FillRect;
        SetAllDistance(st);
        for (var i = 1; i <= st.Count - 2; i++)
        {
            if (stantion_image == null)
                break;
            var mark = Host.Instantiate(stantion_image, parent_dots);
            var rect = mark.GetComponent<RectTransform>();
            if (rect == null)
                continue;
            var x = (rectTransform?.Rect.Width ?? 0) * stantions[i] / (width - first);
            rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
        }
    }

    /// <summary>Adds every entry of <paramref name="range"/> to <see cref="allDistance"/> and shows the total.</summary>
    public void SetAllDistance(List<float> range)
    {
        foreach (var x in range)
            allDistance += x;
        SetText(GetMaxDistance().ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>Starts a new follow loop.</summary>
    public void StartUpdateMap()
    {
        cts = new CancellationTokenSource();
        UpdateMap(cts.Token).Forget(Log);
    }

    /// <summary>Stops the running follow loop, if any.</summary>
    public void StopUpdateMap() => cts?.Cancel();

    /// <summary>The follow loop: the bar takes the train's x, then waits a second (or a frame with a count above 1) of game time.</summary>
    public async Task UpdateMap(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                if (Train != null)
                {
                    slider!.Value = Train.Position.X;
                    SetText(GetRemainingDistance().ToString(CultureInfo.CurrentCulture));
                }
                var wait = 1 / countUpdate;
                if (wait > 0)
                    await MainLoop.Delay(wait, DelayTime.Scaled, token);
                else
                    await MainLoop.NextFrame(token);
            }
        }
        catch (OperationCanceledException)
        {
            Log.Error("UpdateMap Cancelled");
        }
    }

    /// <summary>Stops the loop and shows the bar full with nothing to go (the win window).</summary>
    public void SetFull()
    {
        cts?.Cancel();
        slider!.Value = slider.MaxValue;
        if (kmText != null)
            kmText.Text = "0.00" + Unit;
    }

    /// <summary>The route's distance figure in kilometres, rounded to 2 decimals.</summary>
    public double GetMaxDistance() => Math.Round(allDistance / 1000.0, 2, MidpointRounding.ToEven);

    /// <summary>The passed share of the distance figure in kilometres, rounded to 2 decimals.</summary>
    public double GetPassedDistance() => Math.Round(GetPassedDistanceInMeters() / 1000.0, 2, MidpointRounding.ToEven);

    /// <summary>The distance figure still to go in kilometres, rounded to 2 decimals.</summary>
    public double GetRemainingDistance() => Math.Round((allDistance - GetPassedDistanceInMeters()) / 1000.0, 2, MidpointRounding.ToEven);

    /// <summary>The passed share of the distance figure in metres.</summary>
    public double GetPassedDistanceInMeters() => slider == null || slider.MaxValue == 0 ? 0 : (double)allDistance * slider.Value / slider.MaxValue;

    public void InitializeTrain(Transform transform) => Train = transform;

    private void SetText(string number)
    {
        if (kmText != null)
            kmText.Text = number + Unit;
    }
}
