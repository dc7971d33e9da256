namespace CodeBase.StaticData;

// The designers' flat table rows, one row per record; field names are the table columns, 0 in an id column is an empty cell.

/// <summary>Imported mission rows.</summary>
[Serializable]
public class MissionConvertClass
{
    public QuestTemp[] missions = [];
}

/// <summary>One imported mission row.</summary>
[Serializable]
public class QuestTemp
{
    public int questid;
    public int cargoid;
    public string cargoname = "";
    public float wagonquantity;
    public int cityout;
    public int cityin;
    public int openquestid0, openquestid1, openquestid2, openquestid3, openquestid4;
    public int openquestid5, openquestid6, openquestid7, openquestid8, openquestid9;
    public int rewardgold;
    public int rewardsilver;
    public int rewardblueprint;
    public int rewardsandbooster;
    public int rewardenginebooster;
    public int rewardcoldgenbooster;
}

/// <summary>Imported map-object rows.</summary>
[Serializable]
public class SpecialObjConvertClass
{
    public SpecTemp[] obj = [];
}

/// <summary>One imported map-object row.</summary>
[Serializable]
public class SpecTemp
{
    public int objectid;
    public string description = "";
    public int buildtime;
    public int price;
    public int rewardgold;
    public int rewardsilver;
    public int rewardblueprint;
    public int rewardsandbooster;
    public int rewardenginebooster;
    public int rewardcoldgenbooster;
    public int completedquestid0, completedquestid1, completedquestid2, completedquestid3, completedquestid4;
    public int completedquestid5, completedquestid6, completedquestid7, completedquestid8;
    public int opened_quest_id0, opened_quest_id1, opened_quest_id2, opened_quest_id3, opened_quest_id4;
}

/// <summary>Imported city-upgrade rows.</summary>
[Serializable]
public class CityTempClass
{
    public List<TempCity> updates = new();
}

/// <summary>One imported city-upgrade row: the map objects a city level opens.</summary>
[Serializable]
public class TempCity
{
    public int cityid;
    public int citylevel;
    public int openobjectid0, openobjectid1, openobjectid2, openobjectid3, openobjectid4;
}
