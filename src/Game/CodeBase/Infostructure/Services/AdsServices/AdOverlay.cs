/*
 * Builds the full-screen panel shown while a simulated ad plays; DesktopAdNetwork.Show opens it,
 * keeps the returned root and destroys it when the ad ends.
 */
using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.UI;

namespace CodeBase.Infostructure.Services.AdsServices;

/// <summary>The simulated ad on screen: a dark full-screen panel over everything that takes every touch.</summary>
internal static class AdOverlay
{
    public static GameObject Open(GameHost host, string caption)
    {
        var root = new GameObject(host, "SimulatedAd");
        // Kept across scene changes, so a scene load during the ad doesn't take the panel away
        // before the caller destroys the root.
        host.Scenes.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 30000;
        var panel = new GameObject(host, "Panel", root.Transform).AddComponent<RectTransform>();
        panel.Stretch();
        panel.GameObject.AddComponent<Image>().Color = Color.FromHex("#14161C").WithAlpha(0.94f);
        var text = new GameObject(host, "Caption", panel.Transform).AddComponent<RectTransform>();
        text.Stretch();
        var label = text.GameObject.AddComponent<Label>();
        label.Text = caption;
        label.FontSize = 48;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Color = Color.FromHex("#F4E9D2");
        // The caption is stretched over the whole panel, so it is left out of hit testing and
        // touches reach the image behind it.
        label.RaycastTarget = false;
        text.SizeDelta = Vector2.Zero;
        return root;
    }
}
