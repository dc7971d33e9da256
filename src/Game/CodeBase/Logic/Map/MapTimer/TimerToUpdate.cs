/*
 * Ties one construction to the marker that shows its countdown, to the controller that runs it and
 * to the rails it opens. Initialize has to come first: starting, finishing and filling go through
 * Controller, which throws without it, whereas taps, particles and way stations are silently
 * skipped. The status lives in the timer object, not here, and display calls do nothing while
 * timer is null.
 */
using System.Numerics;
using CodeBase.Data.Map;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;

namespace CodeBase.Logic.Map.MapTimer;

/// <summary>
/// A construction object: works that build rails (or a station structure) between two cities on a countdown.
/// Done, it opens its rails and the way station they name.
/// </summary>
public class TimerToUpdate : Component, ITimer, ITimerToUpdate
{
    /// <summary>Object id, 40 and above: its timer id and its key among the saved object statuses.</summary>
    public int id { get; set; }

    public int city1Id;
    public int city2Id;
    public List<RailRoad> connectedRoads = new();
    public List<RailRoad> showingRoads = new();
    public List<GameObject> workingRoads = new();
    public ConstructionType type = ConstructionType.Railway;
    public TimerObject? timer;
    private TimerController? _timerController;
    private MapParticles? _particles;

    public void Initialize(TimerController timerController, MapParticles? particles)
    {
        _timerController = timerController;
        _particles = particles;
    }

    public virtual int GetTimerId() => id;

    public virtual TimerObject? GetTimer() => timer;

    /// <summary>
    /// Without a timer object the status reads as Blocked, and a value given to SetTimerType is
    /// dropped.
    /// </summary>
    public virtual MapTimerStatus GetTimerType() => timer != null ? timer.GetTimerType() : MapTimerStatus.Blocked;

    public virtual void SetTimerType(MapTimerStatus type)
    {
        timer?.SetTimerType(type);
    }

    public virtual void HideTimer() => timer?.GameObject.SetActive(false);

    /// <summary>
    /// SetDefault runs here, so SetNewTimer and SetTimerBeforeFinish call this first and apply
    /// their own look afterwards; the other order would wipe it.
    /// </summary>
    public virtual void ShowAvailable()
    {
        if (timer == null)
            return;
        timer.GameObject.SetActive(true);
        timer.btn?.AddAndRemoveOthersListeners(SelectRoad);
        timer.SetDefault();
    }

    public void SelectRoad() => _timerController?.ShowTimer(this);

    public virtual void ShowBlank() => timer?.SetDefault();

    /// <summary>The bar already shows the time passed.</summary>
    public virtual void SetNewTimer(int baseValue, float value)
    {
        ShowAvailable();
        // ChangeToTimer gets the whole part and UpdateTimer the exact value: 12.7 is passed as 12,
        // then as 12.7.
        timer?.ChangeToTimer(baseValue, (int)value);
        timer?.UpdateTimer(value);
    }

    public void SetTimerBeforeFinish()
    {
        ShowAvailable();
        timer?.SetFinishParams();
        SetTimerType(MapTimerStatus.WaitingToComplete);
    }

    public virtual Task<bool> TryStartTimer() => Controller.TryStartTimer(this, 0);

    public virtual Task<bool> TryStartTimerWithTime(int seconds) => Controller.TryStartTimer(this, seconds);

    public virtual Task<bool> TryFinishTimer() => Controller.FinishTimer(this);

    public virtual async Task SetFullTimer()
    {
        // The controller is asked to let go of this timer before the marker is filled; with no
        // marker, only this step happens.
        await Controller.UnSubscribeTimerBeforeBuild(this);
        if (timer != null)
            await timer.SetMax(true);
    }

    /// <summary>Opens the rails this construction builds and the way stations they name; with animation, after a burst.</summary>
    public async Task OpenRoad(bool withAnim)
    {
        if (withAnim)
        {
            // The wait carries the destroy token, so destroying the object can end the method
            // here, before any rail opens.
            await MainLoop.Delay(0.3f, cancellation: DestroyCancellationToken);
            SpawnParticle();
        }

        foreach (var work in workingRoads)
            work.SetActive(false);
        foreach (var rail in connectedRoads)
        {
            rail.Open();
            // Only ids above 20 are passed on as way stations: 21 is, 20 and 0 are not.
            if (rail.connectedWayStantion > 20)
                _timerController?.OpenWayStantion(rail.connectedWayStantion);
        }
    }

    public void SpawnParticle()
    {
        var at = timer != null ? timer.Transform.Position : Transform.Position;
        _particles?.Play(at + Vector2.Zero);
    }

    /// <summary>
    /// Works on showingRoads, a separate list from the connectedRoads that OpenRoad opens, so a
    /// preview opens nothing; HideRoadBeforeUpdate takes it back.
    /// </summary>
    public void ShowRoadBeforeUpdate()
    {
        foreach (var rail in showingRoads)
            rail.SelectRoad(true);
    }

    public void HideRoadBeforeUpdate()
    {
        foreach (var rail in showingRoads)
            rail.HideRoad();
    }

    public virtual void AfterComplete() => HideTimer();

    private TimerController Controller =>
        _timerController ?? throw new InvalidOperationException($"TimerToUpdate {id}: no timer controller bound.");
}
