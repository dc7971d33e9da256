using System.Numerics;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace CodeBase.Infostructure;

/// <summary>
/// A start-up that cannot go on: the game's data is broken or start-up itself threw. The message is logged, and
/// shown on a screen over everything that stays until the player closes the window; the executable then exits
/// non-zero. A broken data file is the designers' error, not the code's: its message names the file and the field,
/// and no stack trace goes with it.
/// </summary>
public static class StartFailure
{
    /// <summary>The screen's title above the message.</summary>
    public const string Title = "RailHaul cannot start";

    /// <summary>The line under the message.</summary>
    public const string CloseHint = "Close the window to quit.";

    /// <summary>Whether the error is a known kind of broken data, reported by its message alone.</summary>
    public static bool IsDataError(Exception error) =>
        error is StaticDataException or AssetFormatException or AssetNotFoundException;

    /// <summary>Logs the failure (with its stack trace only when it is not a data error) and shows it on screen.</summary>
    public static string Report(GameHost host, Exception error)
    {
        if (IsDataError(error))
            host.Log.Error(error.Message);
        else
            host.Log.Exception(error);
        Show(host, error.Message);
        return error.Message;
    }

    /// <summary>A full-screen panel over every canvas, with the title, the message and how to quit.</summary>
    public static GameObject Show(GameHost host, string message)
    {
        var root = new GameObject(host, nameof(StartFailure));
        host.Scenes.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = short.MaxValue;
        var panel = new GameObject(host, "Panel", root.Transform).AddComponent<RectTransform>();
        panel.Stretch();
        panel.GameObject.AddComponent<Image>().Color = Color.FromHex("#1B1D24");
        Line(host, panel, "Title", Title, 56, Color.FromHex("#F2B84B"), bottom: 0.72f, top: 0.86f);
        Line(host, panel, "Message", message, 34, Color.FromHex("#F4E9D2"), bottom: 0.30f, top: 0.70f);
        Line(host, panel, "Hint", CloseHint, 30, Color.FromHex("#9FA6B5"), bottom: 0.16f, top: 0.26f);
        return root;
    }

    private static void Line(GameHost host, RectTransform panel, string name, string text, float size, Color color, float bottom, float top)
    {
        var rect = new GameObject(host, name, panel.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.08f, bottom);
        rect.AnchorMax = new Vector2(0.92f, top);
        rect.SizeDelta = Vector2.Zero;
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.RichText = false;
        label.FontSize = size;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Color = color;
        label.RaycastTarget = false;
    }
}
