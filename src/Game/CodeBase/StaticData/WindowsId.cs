namespace CodeBase.StaticData;

/// <summary>Ids of the UI elements the UI factory creates from the window configs.</summary>
public enum WindowsId
{
    Unknown = 0,
    StartLoaderUI = 1,
    LoadingBetweenUI = 2,
    SplashCanvasWithCMP = 3,
    SplashCanvasWithoutCMP = 4,
    SaveCell = 5,
    BoostersUI = 6,
    SkillTreeCell = 7,
    NoInternetWindow = 8,
    CurrencyCanvas = 9,
    BlockingImage = 10,
    LoadAds = 11,
}
