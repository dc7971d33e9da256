namespace TutorialEngine.Runtime.Core;

/// <summary>A slide's message view that animates its own showing and hiding.</summary>
public interface ITutorialAnimation
{
    /// <summary>Shows the message after <paramref name="delay"/> seconds.</summary>
    void Open(float delay);

    /// <summary>Hides the message after <paramref name="delay"/> seconds and calls <paramref name="callBack"/> when it has finished closing.</summary>
    void Close(float delay, Action callBack);
}
