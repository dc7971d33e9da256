namespace CodeBase.Data.Train.TrainDetails;

/// <summary>An upgradable locomotive detail: its levels, its kind and its upgrade prices.</summary>
public interface IDetail : IPerkReliable
{
    /// <summary>The highest level index: the number of upgrade rows minus one.</summary>
    int GetMaxDetailLevel();

    /// <summary>The detail's kind (hides <see cref="object.GetType"/> on the implementations, as the data names it).</summary>
    Detail_type GetType();

    /// <summary>The upgrade price of the row at the level; beyond the last row, the last row's price with an error log.</summary>
    int GetUpdateCost(int currentLevel);
}
