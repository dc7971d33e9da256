using RailHaul.Engine.Core;

namespace CodeBase.StaticData;

/// <summary>The cargo kinds.</summary>
[Serializable]
public class CargoData
{
    public List<CargoType> CargoTable = new();
}

/// <summary>A cargo kind: its category, piece weight, templates and how it is loaded.</summary>
[Serializable]
public class CargoType
{
    public int id;
    public Category category;
    public SubCategory cargoSubCategory;
    public string cargoImage = "";

    /// <summary>Weight of one piece, also its physics mass.</summary>
    public float weight;

    /// <summary>The variants of a cargo of several looks.</summary>
    public List<MultiObj> objects = new();

    public int generatedID;
    public string prefab = "";
    public string prefab_without_physics = "";
    public string prefabType = "";
    public cargoType type;
    public string car_prefab = "";
    public string carSprite = "";

    /// <summary>A uniformly random variant index.</summary>
    public int GenerateId(Rng random) => random.Range(0, objects.Count);
}

/// <summary>One look of a cargo of several variants.</summary>
[Serializable]
public class MultiObj
{
    public int id;
    public string rb = "";
    public string withoutRb = "";
    public string prefab_type = "";
}

/// <summary>How a cargo is loaded: the crane loads bulk, liquid and small bulk, the player places the others.</summary>
public enum cargoType
{
    bulk = 0,
    manipulator = 1,
    manipulator_door = 2,
    liquid = 3,
    bulk_small = 4,
    multipleVariants = 5,
}

/// <summary>Cargo categories.</summary>
public enum Category
{
    Empty = 0,
    Energy = 1,
    Agriculture = 2,
    Construction = 3,
    DangerousCargo = 4,
    ConsumerProducts = 5,
    MachineryAndEquipment = 6,
}

/// <summary>Cargo subcategories (the designers' Russian words).</summary>
public enum SubCategory
{
    None = 0,
    Топливо = 1,
    Нефть = 2,
    Удобрение = 3,
    Семена = 4,
    Зерно = 5,
    Кукуруза = 6,
    Картофель = 7,
    Овощи = 8,
    Арбузы = 9,
    Дыни = 10,
    Торф = 11,
    Стекло = 12,
    Трубы = 13,
    Рельсы = 14,
    Арматура = 15,
    Цемент = 16,
    ЖелезнаяРуда = 17,
    Известь = 18,
    Дерево = 19,
    Песок = 20,
    Взрывчатка = 21,
    Калий = 22,
    Селитра = 23,
    ПродуктовыйНабор = 24,
    Мясо = 25,
    Оборудование = 26,
    Спецтехника = 27,
    Пиломатериалы = 28,
}
