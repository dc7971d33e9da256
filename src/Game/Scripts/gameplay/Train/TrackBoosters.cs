/*
 * Adapts the track service's boosters to ITrainBoosters: each type gets one wrapper, which passes
 * IsActive straight through and turns Action<bool> listeners into the booster's own Activation
 * delegates.
 */
using CodeBase.Data;
using CodeBase.Data.Train.TrainDetails;
using CodeBase.Infostructure.Services.DataServices;

namespace Scripts.gameplay.Train;

/// <summary>The time service's timed boosters as the running locomotive listens to them.</summary>
public sealed class TrackBoosters : ITrainBoosters
{
    private readonly ITrackService _trackService;
    private readonly Dictionary<TimerInfo.BustersTypes, Booster> _boosters = new();

    public TrackBoosters(ITrackService trackService) => _trackService = trackService;

    public ITrainBooster GetBooster(TimerInfo.BustersTypes type)
    {
        // The wrapper is kept because it alone holds its listeners' handlers; a new one per call
        // could not remove a listener added through an earlier one.
        if (!_boosters.TryGetValue(type, out var booster))
            _boosters[type] = booster = new Booster(_trackService.GetBooster(type));
        return booster;
    }

    private sealed class Booster : ITrainBooster
    {
        private readonly TimerInfo.Booster _booster;
        private readonly Dictionary<Action<bool>, TimerInfo.Booster.Activation> _handlers = new();

        public Booster(TimerInfo.Booster booster) => _booster = booster;

        public bool IsActive => _booster.IsActive;

        public event Action<bool>? OnChangeActive
        {
            add
            {
                // Adding an equal listener again does nothing, so one remove is enough to end it.
                if (value == null || _handlers.ContainsKey(value))
                    return;
                var handler = new TimerInfo.Booster.Activation(value);
                _handlers[value] = handler;
                _booster.OnChangeActive += handler;
            }
            remove
            {
                // Detaches the same delegate that add attached; a null or unknown listener is
                // ignored.
                if (value != null && _handlers.Remove(value, out var handler))
                    _booster.OnChangeActive -= handler;
            }
        }
    }
}
