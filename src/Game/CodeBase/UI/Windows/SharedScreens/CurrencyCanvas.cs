namespace CodeBase.UI.Windows.SharedScreens;

/// <summary>
/// The overlay canvas of the reward flight, which the UI factory creates once and the currency service keeps for
/// the whole process, parenting its flying icons to it. It has no behaviour of its own.
/// </summary>
public class CurrencyCanvas : CreatableWindow
{
}
