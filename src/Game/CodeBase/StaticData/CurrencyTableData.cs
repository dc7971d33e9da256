namespace CodeBase.StaticData;

/// <summary>The reward-flight table: the flying item's template and an icon per kind.</summary>
[Serializable]
public class CurrencyTableData
{
    public string m_CoinPrefab = "";
    public CurrencyData[] m_Data = [];
    public int m_MaxItemsCount = 100;
    public float m_MinAnimDuration = 0.25f;
    public float m_MaxAnimDuration = 0.75f;
    public float m_OutPosSpread = 100;
    public int m_MinSpawnCount = 10;
    public int m_MaxSpawnCount = 20;
    public float m_IconPulseMaxSize = 1.25f;
}

/// <summary>The flight look of one kind.</summary>
[Serializable]
public class CurrencyData
{
    public Consumables Type;
    public string Icon = "";
    public bool IsAnimated;
}
