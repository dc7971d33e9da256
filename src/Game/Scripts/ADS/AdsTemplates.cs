using CodeBase.Infostructure.Factory;
using RailHaul.Engine.Core;

namespace Scripts.ADS;

/// <summary>The templates of the advertising and attribution objects.</summary>
public static class AdsTemplates
{
    public static void Register(GameHost host) =>
        host.Templates.Register(GameFactory.AppsFlayerPath, root => root.AddComponent<AppsFlayerATT>());
}
