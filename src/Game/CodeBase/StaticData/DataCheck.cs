namespace CodeBase.StaticData;

/// <summary>Rule checks of one asset; a broken rule throws naming the asset, the record and the field.</summary>
internal readonly struct DataCheck
{
    private readonly string _path;

    public DataCheck(string path) => _path = path;

    public void That(bool holds, string record, string field, string problem)
    {
        if (!holds)
            throw new StaticDataException(_path, record, field, problem);
    }

    /// <summary>The list itself, after checking it is present and every row is present.</summary>
    public List<T> Rows<T>(List<T>? list, string record, string field, bool nonEmpty = true)
        where T : class
    {
        That(list != null, record, field, "missing");
        That(!nonEmpty || list!.Count > 0, record, field, "empty");
        for (var i = 0; i < list!.Count; i++)
            That(list[i] != null, $"{field}[{i}]", field, "empty row");
        return list;
    }

    public T[] Rows<T>(T[]? array, string record, string field, bool nonEmpty = true)
        where T : class
    {
        That(array != null, record, field, "missing");
        That(!nonEmpty || array!.Length > 0, record, field, "empty");
        for (var i = 0; i < array!.Length; i++)
            That(array[i] != null, $"{field}[{i}]", field, "empty row");
        return array;
    }

    /// <summary>Ids unique within a list, reported at the second occurrence.</summary>
    public HashSet<int> UniqueIds<T>(List<T> rows, Func<T, int> id, string listName, string idField)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rows.Count; i++)
            That(seen.Add(id(rows[i])), $"{listName}[{i}]", idField, $"duplicate id {id(rows[i])}");
        return seen;
    }

    /// <summary>A reward or price list: known kinds with positive counts.</summary>
    public void Reward(List<ConsumablesToGive>? reward, string record, string field, bool nonEmpty = true)
    {
        var entries = Rows(reward, record, field, nonEmpty);
        foreach (var entry in entries)
        {
            That(entry.consumableType is >= Consumables.Silver and <= Consumables.AfterburnerBooster, record, field,
                $"kind {entry.consumableType} cannot be given");
            That(entry.consumableCount > 0, record, field, $"{entry.consumableType} count {entry.consumableCount} is not positive");
        }
    }
}
