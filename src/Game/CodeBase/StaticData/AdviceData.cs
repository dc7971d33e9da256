namespace CodeBase.StaticData;

/// <summary>Loading-screen advice terms by target scene name.</summary>
[Serializable]
public class AdviceData
{
    public Dictionary<string, List<AdviceElement>> elements = new();
}

/// <summary>One advice: its localisation term.</summary>
[Serializable]
public class AdviceElement
{
    public string translatePlace = "";
}
