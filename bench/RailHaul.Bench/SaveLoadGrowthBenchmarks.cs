using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using BenchmarkDotNet.Attributes;
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace RailHaul.Bench;

/// <summary>
/// Saving and loading a grown progress (every city levelled, 10 locomotives, 50 timers, the full crew) and the
/// same progress with its collections grown 2 to 16 times, to show how the cost grows with a player's record.
/// </summary>
[Config(typeof(MicroConfig))]
public class SaveLoadGrowthBenchmarks
{
    private ObjectGraphSerializer _serializer = null!;
    private PlayerProgress _progress = null!;
    private byte[] _saved = null!;

    [Params(1, 2, 4, 8, 16)]
    public int Times { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _serializer = new ObjectGraphSerializer(StoredTrainDetailsData.DetailRecords);
        _progress = Grown(_serializer, Times);
        _saved = _serializer.Serialize(_progress);
        Console.WriteLine($"// grown progress {Times}x: {_saved.Length} bytes");
    }

    [Benchmark(Description = "save: serialise and checksum")]
    public int Save()
    {
        var text = Encoding.UTF8.GetString(_serializer.Serialize(_progress));
        return SaveIntegrity.Value(text, 0x5A17).GetHashCode();
    }

    [Benchmark(Description = "load: parse and merge")]
    public PlayerProgress Load()
    {
        _serializer.TryDeserialize<PlayerProgress>(_saved, out var loaded, out _);
        var live = new PlayerProgress { trainData = new TrainData() };
        live.SetFromProgress(loaded!);
        return live;
    }

    /// <summary>
    /// The grown record of the golden-file tests (the very tree those tests pin down), its lists and
    /// dictionaries one level inside each part of the progress holding <paramref name="times"/> copies of their
    /// entries, each copy read afresh so nothing is shared (dictionary keys moved on per copy).
    /// </summary>
    public static PlayerProgress Grown(ObjectGraphSerializer serializer, int times)
    {
        var progress = Read(serializer);
        for (var copy = 1; copy < times; copy++)
        {
            var more = Read(serializer);
            foreach (var part in typeof(PlayerProgress).GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (part.GetValue(progress) is { } into && part.GetValue(more) is { } from && !part.FieldType.IsValueType)
                    foreach (var field in part.FieldType.GetFields(BindingFlags.Public | BindingFlags.Instance))
                        Append(field.GetValue(into), field.GetValue(from), copy);
        }
        return progress;
    }

    private static void Append(object? into, object? from, int copy)
    {
        switch (into)
        {
            case IDictionary dictionary when from is IDictionary extra:
                foreach (DictionaryEntry entry in extra)
                    if (MovedKey(entry.Key, copy) is { } key && !dictionary.Contains(key))
                        dictionary.Add(key, entry.Value);
                break;
            case IList list when from is IList extra && !list.IsFixedSize:
                foreach (var item in extra)
                    list.Add(item);
                break;
        }
    }

    private static object? MovedKey(object key, int copy) => key switch
    {
        int i => i + copy * 100_000,
        string s => s + "~" + copy,
        Enum e => Enum.ToObject(e.GetType(), Convert.ToInt64(e) + copy * 100_000),
        _ => null,
    };

    private static PlayerProgress Read(ObjectGraphSerializer serializer)
    {
        if (!serializer.TryDeserialize<PlayerProgress>(File.ReadAllBytes(GrownPath()), out var progress, out var error))
            throw new InvalidDataException("The grown progress does not read: " + error);
        return progress!;
    }

    private static string GrownPath([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "tests", "Game.Tests", "SaveLoad", "Golden", "GrownProgress.json");
}
