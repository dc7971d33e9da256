namespace CodeBase.Infostructure.Extensions;

/// <summary>A text label whose whole text the number and timer helpers replace. The UI toolkit's labels implement it.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
