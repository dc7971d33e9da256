using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>
/// The map HUD's side buttons: the way to the workshop, or to repair while the locomotive is broken, and the shop
/// button. The missions panel moves the workshop button and the list of places aside while it is open.
/// </summary>
public class MapButtons : Component
{
    public const float SlideSeconds = 0.5f;

    public GameObject? goToWorkshop;
    public GameObject? goToRepair;
    public GameObject? goToShop;

    /// <summary>The list that slides with the buttons; none until the map's list is placed.</summary>
    public ISlidingList? cities;

    /// <summary>The workshop button's resting x from its anchors, in layout units, read at initialise.</summary>
    public float localPosWork;

    /// <summary>Offset of the slid-away position, in layout units.</summary>
    public int change = -400;

    private Task? task1;
    private Task? task2;
    private CancellationTokenSource? cts;

    public void Initialize()
    {
        if (goToWorkshop == null)
            return;
        var wasActive = GameObject.ActiveSelf;
        if (!wasActive)
            GameObject.SetActive(true);
        localPosWork = WorkshopRect.AnchoredPosition.X;
        if (!wasActive)
            GameObject.SetActive(false);
    }

    /// <summary>The repair button in place of the workshop button, and the list hidden, while the locomotive is broken.</summary>
    public void SelectButton(bool toRepair)
    {
        goToWorkshop?.SetActive(!toRepair);
        goToRepair?.SetActive(toRepair);
        if (cities is Component list)
            list.GameObject.SetActive(!toRepair);
    }

    /// <summary>Slides the workshop button and the list out of the way; nobody waits for it.</summary>
    public void ToLeft() => Slide(toLeft: true).Forget(Log);

    /// <summary>Slides the workshop button and the list back; nobody waits for it.</summary>
    public void ToRight() => Slide(toLeft: false).Forget(Log);

    /// <summary>Puts the list and the workshop button back at once.</summary>
    public void ForceRight()
    {
        cities?.ResetPositions();
        if (goToWorkshop != null)
            WorkshopRect.AnchoredPosition = WorkshopRect.AnchoredPosition with { X = localPosWork };
    }

    protected override void OnDestroy()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    private async Task Slide(bool toLeft)
    {
        cts?.Cancel();
        var own = new CancellationTokenSource();
        cts = own;
        var token = own.Token;
        try
        {
            if (toLeft)
            {
                task1 = MoveWorkshopButton(localPosWork + change, token);
                task2 = cities?.HideAll(token) ?? Task.CompletedTask;
            }
            else
            {
                task1 = cities?.ShowAll(token) ?? Task.CompletedTask;
                task2 = MoveWorkshopButton(localPosWork, token);
            }
            // One after the other, so the routine resumes on the main loop.
            await task1;
            await task2;
        }
        catch (OperationCanceledException)
        {
            // A newer slide took over the button from where this one left it.
        }
        finally
        {
            if (ReferenceEquals(cts, own))
                cts = null;
            own.Dispose();
        }
    }

    private Task MoveWorkshopButton(float x, CancellationToken token)
    {
        if (goToWorkshop == null)
            return Task.CompletedTask;
        var button = WorkshopRect;
        return Host.Tweens.To(button, () => button.AnchoredPosition.X, v => button.AnchoredPosition = button.AnchoredPosition with { X = v }, x, SlideSeconds)
            .AwaitCompletion(token);
    }

    // Placed by its anchors, which keeps the slide in layout units whatever the screen's size.
    private RectTransform WorkshopRect => goToWorkshop!.GetComponent<RectTransform>()
                                          ?? throw new InvalidOperationException("MapButtons' workshop button has no rectangle");
}
