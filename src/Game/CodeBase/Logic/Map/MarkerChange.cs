using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;

namespace CodeBase.Logic.Map;

/// <summary>
/// The 1-second show or hide of a special object's income marker or a way station's reward marker. A new change
/// cancels the running one; a change to the state already shown or already under way starts nothing, so a
/// stream of identical requests lets the marker settle.
/// </summary>
public sealed class MarkerChange
{
    private CancellationTokenSource? cts;
    private bool? pending;

    /// <summary>A change runs.</summary>
    public bool isChanging;

    /// <summary>The marker is shown (set when a show ends, cleared when a hide ends).</summary>
    public bool isActive;

    /// <summary>The state the marker ends in once the running change (if any) has ended.</summary>
    public bool Wanted => pending ?? isActive;

    /// <summary>Shows (true) or hides (false) the marker, tweening its scale over 1 s to <paramref name="shownScale"/> or 0.</summary>
    public async Task Change(IMarker marker, bool show, float shownScale)
    {
        cts?.Cancel();
        var own = new CancellationTokenSource();
        cts = own;
        pending = show;
        isChanging = true;
        marker.IsBusy = true;
        var transform = marker.GetTransform();
        try
        {
            if (show)
            {
                transform.LocalScale = Vector2.Zero;
                transform.GameObject.SetActive(true);
                await Scale(transform, shownScale, own.Token);
                isActive = true;
            }
            else
            {
                await Scale(transform, 0, own.Token);
                transform.GameObject.SetActive(false);
                isActive = false;
            }

            marker.IsBusy = false;
            isChanging = false;
            pending = null;
        }
        finally
        {
            if (cts == own)
                cts = null;
            own.Dispose();
        }
    }

    private static Task Scale(Transform transform, float scale, CancellationToken token) =>
        transform.ScaleTo(scale, 1f).AwaitCompletion(token);
}
