using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;

namespace CodeBase.Logic.Gameplay;

/// <summary>The station fog, tinted with the current region's parallax colour.</summary>
public class Fog_stantion : Component
{
    public Material? fog;

    /// <summary>Takes the colour of the region's material into the fog's two colours, keeping the fog's own alpha.</summary>
    public void setFog(Material material)
    {
        if (fog == null)
            return;
        var source = material.GetColor("_Color");
        foreach (var property in new[] { "_FogColor", "_AlphaAdditColor" })
        {
            var own = fog.GetColor(property);
            fog.SetColor(property, new Color(source.R, source.G, source.B, own.A));
        }
    }
}
