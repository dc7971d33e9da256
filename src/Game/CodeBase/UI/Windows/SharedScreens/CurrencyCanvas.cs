using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.SharedScreens;

/// <summary>
/// The overlay canvas of the reward flight, which the UI factory creates once and the currency service keeps for
/// the whole process. Only the marker is declared so far; the window base it derives from comes with the windows.
/// </summary>
public partial class CurrencyCanvas : Component
{
}
