using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows;

/// <summary>
/// A canvas that the UI factory creates itself (loaders, splash, ad-wait canvas, reward canvas); no selector
/// manages it.
/// </summary>
public abstract class CreatableWindow : Component
{
}
