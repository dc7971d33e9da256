namespace Art.Ui;

/// <summary>Font sizes of the UI in canvas units of the 1920×1080 reference.</summary>
public static class TypeScale
{
    public const float Display = 88f;
    public const float Title = 60f;
    public const float Heading = 46f;
    public const float Body = 36f;
    public const float Caption = 28f;
    public const float Small = 22f;
}
