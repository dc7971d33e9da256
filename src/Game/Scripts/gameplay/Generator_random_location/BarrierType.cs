namespace Scripts.gameplay.Generator_random_location;

/// <summary>Which way a hill's opening slope goes: up for a hill, down for a valley.</summary>
public enum BarrierType
{
    UpHill = 0,
    DownHill = 1,
}
