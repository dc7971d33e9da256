using CodeBase.Data.Train;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Cargo;

/// <summary>The cargo trigger of a car whose cargo comes in variants: counting, saving and showing work on the current variant's list.</summary>
public class Cargo_save_multiple : Cargo_save_trigger
{
    /// <summary>Per variant id, that variant's cargo objects in the car.</summary>
    public Dictionary<int, List<GameObject>> objects = new();

    /// <summary>The current variant.</summary>
    public int id;

    public override TrainCarCargoSettings SaveCargo(int id_data, bool gameplay)
    {
        var record = base.SaveCargo(id_data, gameplay);
        record.savedId = id;
        return record;
    }

    public void SetId(int id) => this.id = id;

    /// <summary>The number of objects of variant <paramref name="ids"/>; -1 is the current one.</summary>
    public int GetCurrentCount(int ids) => objects.TryGetValue(ids == -1 ? id : ids, out var list) ? list.Count : 0;

    public GameObject GetSelectedObj(int i) => GetListOfSelectedObj()[i];

    public List<GameObject> GetListOfSelectedObj()
    {
        if (!objects.TryGetValue(id, out var list))
            objects[id] = list = new List<GameObject>();
        return list;
    }

    /// <summary>Shows or hides every object of the current variant.</summary>
    public void ChangeActive(bool active)
    {
        foreach (var piece in GetListOfSelectedObj())
            if (!piece.IsDestroyed)
                piece.SetActive(active);
    }

    protected override List<GameObject> CountedList => GetListOfSelectedObj();
}
