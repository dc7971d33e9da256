/*
 * Pairs a consumable with its count for ScenesInfo, whose FromSave keeps the live gift when the
 * loaded one is null.
 */
using CodeBase.StaticData;

namespace CodeBase.Data;

/// <summary>The current random gift of the shop.</summary>
public class RandomGiftData
{
    public Consumables CurrentConsumable;
    public int consumablesCount;

    public RandomGiftData(Consumables consumable, int count)
    {
        CurrentConsumable = consumable;
        consumablesCount = count;
    }

    /// <summary>
    /// Takes only the two values and keeps no reference to the gift itself.
    /// </summary>
    public RandomGiftData(ConsumablesToGive gift)
        : this(gift.consumableType, gift.consumableCount)
    {
    }
}
