using CodeBase.Data.Train;
using CodeBase.StaticData;

namespace CodeBase.Infostructure;

/// <summary>Shared helpers over reward lists and detail values.</summary>
public static class Extentions
{
    /// <summary>Ordering priority of each kind in reward lists, higher first; None, Real and Ads have none.</summary>
    public static readonly IReadOnlyDictionary<Consumables, int> ConsumablesPriority = new Dictionary<Consumables, int>
    {
        [Consumables.Silver] = 6,
        [Consumables.Gold] = 5,
        [Consumables.Blueprints] = 4,
        [Consumables.ExperiencePoints] = 3,
        [Consumables.SandBooster] = 2,
        [Consumables.ColdGenBooster] = 1,
        [Consumables.AfterburnerBooster] = 0,
    };

    /// <summary>
    /// Inserts the entry before the first entry of lower priority, else appends it; entries of one kind keep
    /// their insertion order. An empty list takes any entry.
    /// </summary>
    public static void AddConsumable(this List<ConsumablesToGive> list, ConsumablesToGive toGive)
    {
        if (list.Count == 0)
        {
            list.Add(toGive);
            return;
        }

        var priority = ConsumablesPriority[toGive.consumableType];
        for (var i = 0; i < list.Count; i++)
        {
            if (ConsumablesPriority[list[i].consumableType] < priority)
            {
                list.Insert(i, toGive);
                return;
            }
        }

        list.Add(toGive);
    }

    /// <summary>A detail value as the stat scales show it: doubled for wheels, unchanged for the others.</summary>
    public static float GetResult(Detail_type type, float result) => type == Detail_type.wheels ? result * 2f : result;
}
