namespace Scripts.gameplay.Generator_random_location;

/// <summary>A station placed along the run: its running number and its world x when placed (metres).</summary>
public class Stantion_data
{
    public int id_data = -1;
    public float dist;
}
