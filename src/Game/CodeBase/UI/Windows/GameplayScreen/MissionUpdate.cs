using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>The panel of a speed-up side quest: shown and hidden, nothing to take.</summary>
public class MissionUpdate : Component
{
}
