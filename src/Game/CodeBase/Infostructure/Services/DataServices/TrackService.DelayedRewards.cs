/*
 * Keeps rewards waiting per station until they are removed, accepting a reward id only if it is
 * neither collected nor already waiting.
 */
namespace CodeBase.Infostructure.Services.DataServices;

public partial class TrackService
{
    public bool TryAddDelayedReward(int idStantion, int idReward)
    {
        var scenes = Progress.scenesInfo;
        if (scenes.collectedDailyMissionReward.Contains(idReward))
            return false;
        var waiting = scenes.delayedSideMissionReward;
        // Looks through all stations: with reward 7 waiting at station 3, adding it for station 5
        // is refused.
        if (waiting.Values.Any(list => list.Contains(idReward)))
            return false;
        if (!waiting.TryGetValue(idStantion, out var rewards))
            waiting[idStantion] = rewards = new List<int>();
        rewards.Add(idReward);
        return true;
    }

    public void RemoveDelayedMission(int idStantion, int idReward)
    {
        var waiting = Progress.scenesInfo.delayedSideMissionReward;
        if (!waiting.TryGetValue(idStantion, out var rewards))
        {
            _log.Error("TrackService->Trying remove non exist delayed reward id Stantion: " + idStantion + " idReward: " + idReward);
            return;
        }
        rewards.Remove(idReward);
        // Dropping the emptied list means a station's key stays only while a reward waits there.
        if (rewards.Count == 0)
            waiting.Remove(idStantion);
    }
}
