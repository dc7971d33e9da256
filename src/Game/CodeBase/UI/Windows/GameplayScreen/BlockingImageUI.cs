namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// A clear full-screen layer of the gameplay selector, opened while the HUD is hidden (the cars of a side quest
/// coupling): it takes the taps meant for the hidden controls and windows. No behaviour of its own.
/// </summary>
public class BlockingImageUI : WindowBase
{
}
