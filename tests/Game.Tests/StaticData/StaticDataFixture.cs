/*
 * Gives a test its own writable copy of the shipped data, so that it can damage files without
 * touching the shipped ones or another test's. The constructor copies the folder, FileOf and Edit
 * reach single assets by path, Load reads the copy, and Dispose deletes it. LoadShipped needs no
 * instance and reads the shipped files directly.
 */
using System.Text.Json.Nodes;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

namespace RailHaul.Game.Tests.StaticData;

/// <summary>A copy of the shipped static data in a temporary folder, to be broken one file at a time.</summary>
internal sealed class StaticDataFixture : IDisposable
{
    public static string ShippedResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    public StaticDataFixture()
    {
        // The new Guid keeps fixtures apart that exist at the same time, as in parallel tests.
        Root = Path.Combine(Path.GetTempPath(), "railhaul-staticdata-" + Guid.NewGuid().ToString("N"));
        var source = Path.Combine(ShippedResources, "StaticData");
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // The "StaticData" level is kept below Root because asset paths begin with it.
            var target = Path.Combine(Root, "StaticData", Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    public static StaticDataService LoadShipped()
    {
        var service = new StaticDataService(new DataAssets(ShippedResources));
        service.Load();
        return service;
    }

    /// <summary>
    /// Builds a new service each time, so edits made since the last load are picked up.
    /// </summary>
    public StaticDataService Load()
    {
        var service = new StaticDataService(new DataAssets(Root));
        service.Load();
        return service;
    }

    /// <summary>
    /// Asset paths carry no extension; it is added here.
    /// </summary>
    public string FileOf(string path) => Path.Combine(Root, path + ".json");

    /// <summary>Changes one asset's JSON in place.</summary>
    public void Edit(string path, Action<JsonNode> edit)
    {
        var node = JsonNode.Parse(File.ReadAllText(FileOf(path)))!;
        edit(node);
        File.WriteAllText(FileOf(path), node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
