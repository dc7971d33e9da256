namespace CodeBase.Shop;

/// <summary>The shop cards' countdown text: whole hours (not wrapped at 24), minutes and seconds.</summary>
public static class ShopTimerText
{
    public const string NoTrustedTime = "--:--";

    public static string Format(float seconds)
    {
        var s = (int)seconds;
        return string.Format("{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }
}
