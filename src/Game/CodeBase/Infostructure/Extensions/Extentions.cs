using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.DataServices;
using CodeBase.Infostructure.Utils;
using CodeBase.StaticData;
using CodeBase.UI.NButton;

namespace CodeBase.Infostructure.Extensions;

/// <summary>Ordering of reward lists, normalisation of locomotive detail values, and button rebinding.</summary>
public static class Extentions
{
    /// <summary>The order of kinds in reward lists, higher first. None, Real and Ads have no place.</summary>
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
    /// Inserts the entry before the first one of a lower-priority kind, so the list runs silver, gold,
    /// blueprints, experience, then the boosters, and entries of one kind keep their insertion order.
    /// </summary>
    /// <exception cref="ArgumentException">A kind without a place in <see cref="ConsumablesPriority"/> meets a non-empty list.</exception>
    public static void AddConsumable(this List<ConsumablesToGive> list, ConsumablesToGive toGive)
    {
        if (list.Count == 0)
        {
            list.Add(toGive);
            return;
        }
        var priority = PriorityOf(toGive.consumableType);
        for (var i = 0; i < list.Count; i++)
        {
            if (PriorityOf(list[i].consumableType) < priority)
            {
                list.Insert(i, toGive);
                return;
            }
        }
        list.Add(toGive);
    }

    /// <summary>
    /// A detail value as 0..1 of its scale's top in the train limits table (engine: power, gearbox: speed,
    /// generator: safety, wheels: clutch); any other type gives the value unchanged.
    /// </summary>
    /// <exception cref="InvalidOperationException">The train limits table has not been published yet.</exception>
    public static float GetRemaped(float value, Detail_type type)
    {
        if (!Enum.IsDefined(type))
            return value;
        var table = TableService.TrainTable
                    ?? throw new InvalidOperationException("Extentions->GetRemaped: TableService.TrainTable is not set");
        var max = type switch
        {
            Detail_type.engine => table.MaxPower,
            Detail_type.gearbox => table.MaxSpeed,
            Detail_type.generator => table.MaxSafety,
            _ => table.MaxClutch,
        };
        return Util.Remap(0, max, 0, 1, value);
    }

    /// <summary>The shown value of a detail parameter: doubled for the wheels, unchanged for the others.</summary>
    public static float GetResult(Detail_type type, float result) => type == Detail_type.wheels ? result * 2 : result;

    /// <summary>Makes the action the only click listener that code has added to the button.</summary>
    public static void AddAndRemoveOthersListeners(this INButton button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private static int PriorityOf(Consumables kind) =>
        ConsumablesPriority.TryGetValue(kind, out var priority)
            ? priority
            : throw new ArgumentException($"Extentions->AddConsumable: {kind} has no place in reward lists", nameof(kind));
}
