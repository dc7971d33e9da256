using RailHaul.Engine.Core;

namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>Chooses the splash variant by the player's consent.</summary>
public class StartCanvasController : Component
{
    public SplashCanvas? withCMP;
    public SplashCanvas? withoutCMP;

    /// <summary>Shows the variant without the consent step when the consent was accepted, hides it otherwise.</summary>
    public void Initialize(bool isCMPAccepted) => withoutCMP?.GameObject.SetActive(isCMPAccepted);
}
