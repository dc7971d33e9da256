namespace CodeBase.StaticData;

/// <summary>Sound lists by id.</summary>
[Serializable]
public class AudioData
{
    public List<AudioElement> elements = new();
}

/// <summary>An id and its clips (resource paths).</summary>
[Serializable]
public class AudioElement
{
    public int id;
    public List<string> clip = new();
}
