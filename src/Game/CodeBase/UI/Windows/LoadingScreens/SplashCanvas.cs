using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>A splash canvas of the splash scene; its animations play by their own settings.</summary>
public class SplashCanvas : CreatableWindow
{
    public Component? PublisherAnimation;
    public Component? VectorAnimation;

    public void Initialize(Action action)
    {
    }
}
