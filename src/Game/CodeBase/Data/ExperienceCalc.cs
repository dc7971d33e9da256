namespace CodeBase.Data;

/// <summary>
/// Turns a member's total experience into a level. Nothing of it is stored (it is written as an empty node): after
/// a load it is empty until the level is next calculated.
/// </summary>
public class ExperienceCalc
{
}
