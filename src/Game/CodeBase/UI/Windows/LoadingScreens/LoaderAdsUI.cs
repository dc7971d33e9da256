namespace CodeBase.UI.Windows.LoadingScreens;

/// <summary>The canvas that carries the ad service's waiting panel while a rewarded ad is awaited.</summary>
public class LoaderAdsUI : CreatableWindow
{
}
