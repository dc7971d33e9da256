using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace CodeBase.Logic.Map;

/// <summary>The sign over a station that a mission can be started there: standard or special look.</summary>
public class AvailableSign : Component, IMarker
{
    public static readonly Color StandartColor = new(86, 178, 92);
    public static readonly Color SpecialColor = new(232, 150, 42);

    public MapButton? btn;

    /// <summary>The colour of the sign's column and ball in use.</summary>
    public Color matCyl;

    public Color matCur;
    private bool isBusyValue;

    public bool IsBusy
    {
        get => isBusyValue;
        set => isBusyValue = value;
    }

    public Transform GetTransform() => Transform;

    /// <summary>The standard look when <paramref name="isNative"/>, else the special one.</summary>
    public void SetMaterial(bool isNative)
    {
        matCyl = isNative ? StandartColor : SpecialColor;
        matCur = matCyl;
    }
}
