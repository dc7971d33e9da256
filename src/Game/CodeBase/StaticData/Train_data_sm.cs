using CodeBase.Data.Train;
using RailHaul.Engine.Rendering;

namespace CodeBase.StaticData;

/// <summary>One locomotive: looks, sounds, per-level detail rows, weights and prices.</summary>
[Serializable]
public class Train_data_sm
{
    public int level;
    public int id_data;
    public int sorting_id;
    public string name = "ИМЯ";
    public string description = "ОПИСАНИЕ";
    public string level_text = "уровень";
    public Color level_text_color = new(255, 255, 255);
    public string flagIcon = "";
    public string smallIcon = "";
    public string prefab = "";
    public int maxWagonCount;
    public Color ColorBodyStandart = new(255, 255, 255);
    public Color ColorSmokeStandart = new(255, 255, 255);
    public string engineSound = "";
    public string BeepSound = "";

    /// <summary>Widths in percent of the cold, green, orange and red temperature zones.</summary>
    public float[] baseTemperature = [20, 40, 20, 20];

    public List<BaseValues> baseValues = new();
    public List<FrictionCount> frictionCounts = new();
    public Engine_data_sm[] engine = [];
    public Gearbox_data_sm[] gearbox = [];
    public Generator_data_sm[] generator = [];
    public Wheels_data_sm[] wheels = [];
    public Water_data_sm water = new();
    public Burnout_data_sm burnout = new();
    public Sand_data_sm sand = new();

    /// <summary>Two rows: the least and the most upgraded locomotive.</summary>
    public Weight_data_sm[] Weight = [];

    public TrainCostType costToBuy = new();
    public bool isFromStoreOnly;
    public int baseCostRepair = 500;
    public int costPaint = 100;
    public int costBuster = 100;

    /// <summary>The translated name (term "Train_" + name + "_name"), or <see cref="name"/> when it has no translation.</summary>
    public string GetName(Func<string, string?> translate)
    {
        var text = translate("Train_" + name + "_name");
        return string.IsNullOrEmpty(text) ? name : text;
    }

    /// <summary>The translated level word, a space and level + 1, or <see cref="level_text"/> when the term has no translation.</summary>
    public string GetLevelText(Func<string, string?> translate)
    {
        var text = translate("Уровень");
        return string.IsNullOrEmpty(text) ? level_text : text + " " + (level + 1);
    }
}

/// <summary>Base value of one detail kind for the stat bars.</summary>
[Serializable]
public class BaseValues
{
    public Detail_type types;
    public float value;
}

/// <summary>Friction coefficient for a range of car counts.</summary>
[Serializable]
public struct FrictionCount
{
    public int countOfCarsMin;
    public int countOfCarsMax;
    public float frictionCoefficient;
}

/// <summary>How a locomotive is bought.</summary>
[Serializable]
public class TrainCostType
{
    public TypeToBuy typeToBuy;
    public CostTrainCell CountNeeded = new();
}

/// <summary>Ways of buying a locomotive.</summary>
public enum TypeToBuy
{
    BaseCost = 0,
    ForAds = 1,
    Real = 2,
    ForCode = 3,
}

/// <summary>A locomotive's price: a kind, a count and, for real money, the store product.</summary>
[Serializable]
public class CostTrainCell
{
    public Consumables consumableType;
    public float count;
    public string product_id = "";
}
