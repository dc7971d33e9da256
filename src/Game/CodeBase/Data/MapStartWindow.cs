namespace CodeBase.Data;

/// <summary>The window the map scene opens with.</summary>
public enum MapStartWindow
{
    Map = 0,
    Workshop = 1,
}
