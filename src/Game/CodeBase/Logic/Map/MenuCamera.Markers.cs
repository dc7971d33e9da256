/*
 * Scales the map markers with the camera height and clears away those that would distract from a
 * framed object. Step calls RescaleMarkers on each update unless transferringFromOther is set, and
 * markers with IsBusy set are passed over so that their own tweens are not overwritten.
 * HideAllOtherMarkers records its work in hidedMarkers and savedMarker, from which ShowAllMarkers
 * restores the map.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace CodeBase.Logic.Map;

public partial class MenuCamera
{
    public Transform? savedMarker;
    public List<Transform> hidedMarkers = new();
    private CancellationTokenSource? ctsChange;

    /// <summary>Every active, idle marker takes the scale of the camera height, smaller while the missions panel slides in.</summary>
    public void RescaleMarkers()
    {
        var s = GetScaleFromY(-1);
        var open = missionsUI?.OpenPercent ?? 0;
        // At height 25 the scale is 0.0269 * 25 + 0.5528, about 1.225; an OpenPercent of 1 halves
        // it to about 0.613.
        if (open != 0)
            s /= 1 + open;
        currentScale = s;
        foreach (var marker in markers)
        {
            if (marker.GetTransform().GameObject.ActiveInHierarchy && !marker.IsBusy)
                marker.GetTransform().LocalScale = new Vector2(s, s);
        }
    }

    public void RescaleMarkersToZero()
    {
        foreach (var marker in ActiveMarkers())
        {
            // A tween left running would scale the marker up again after the zero below.
            Host.Tweens.Kill(marker.GetTransform());
            marker.GetTransform().LocalScale = Vector2.Zero;
        }
    }

    public void RescaleMarkersFromZero()
    {
        var e = GetScaleFromY(-1);
        currentScale = 0;
        // Holds off RescaleMarkers, which would set the full scale at the next update; the first
        // tween to complete clears it.
        transferringFromOther = true;
        foreach (var marker in ActiveMarkers())
        {
            var transform = marker.GetTransform();
            Host.Tweens.Kill(transform);
            transform.ScaleTo(e, 1f).OnComplete(() => transferringFromOther = false);
        }
    }

    /// <summary>Hides every active marker but the given one, which is shown specially when it was not among them.</summary>
    public void HideAllOtherMarkers(Transform marker)
    {
        hidedMarkers = new List<Transform>();
        ctsChange?.Cancel();
        savedMarker = marker;
        foreach (var other in ActiveMarkers())
        {
            var transform = other.GetTransform();
            if (transform == marker)
            {
                // The marker was already visible, so ShowAllMarkers must not hide it later.
                savedMarker = null;
                continue;
            }

            hidedMarkers.Add(transform);
            transform.GameObject.SetActive(false);
        }

        if (savedMarker != null && MarkerOf(savedMarker) is { } saved)
            _ = ChangeTimer(saved, true);
    }

    public async Task ShowAllMarkers()
    {
        foreach (var hidden in hidedMarkers)
            hidden.GameObject.SetActive(true);
        hidedMarkers.Clear();
        if (savedMarker == null)
            return;
        var saved = MarkerOf(savedMarker);
        // Cleared before the wait, so a second call during the hide does not start another.
        savedMarker = null;
        if (saved != null)
            await ChangeTimer(saved, false);
    }

    /// <summary>The focus marker's own show or hide; a newer change cancels the wait of the running one.</summary>
    public async Task ChangeTimer(IMarker marker, bool show)
    {
        var transform = marker.GetTransform();
        Host.Tweens.Kill(transform);
        ctsChange?.Cancel();
        var own = new CancellationTokenSource();
        ctsChange = own;
        marker.IsBusy = true;
        try
        {
            if (show)
            {
                transform.LocalScale = Vector2.Zero;
                transform.GameObject.SetActive(true);
                // The fixed height 13 gives about 0.90 at any zoom. IsBusy stays set after the
                // show, which keeps RescaleMarkers from replacing this scale; a completed hide
                // clears it.
                await transform.ScaleTo(GetScaleFromY(13), 1f).AwaitCompletion(own.Token);
            }
            else
            {
                await transform.ScaleTo(0, 1f).AwaitCompletion(own.Token);
                transform.GameObject.SetActive(false);
                marker.IsBusy = false;
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            // A newer change may have stored its own source by now, and that one must stay
            // cancellable.
            if (ctsChange == own)
                ctsChange = null;
            own.Dispose();
        }
    }

    /// <summary>
    /// The list is built before the callers loop, so switching objects off cannot alter which
    /// markers they visit.
    /// </summary>
    private IEnumerable<IMarker> ActiveMarkers() => markers.Where(m => m.GetTransform().GameObject.ActiveInHierarchy).ToList();

    private IMarker? MarkerOf(Transform transform) => markers.FirstOrDefault(m => m.GetTransform() == transform);
}
