/*
 * Times saving and loading of a large stored progress. Each benchmark's set-up reads the golden
 * file through Grown, and only the returned action is repeated: one serialises and computes the
 * integrity value, the other parses and merges into a new progress.
 */
using System.Runtime.CompilerServices;
using System.Text;
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.SaveLoadService;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace RailHaul.Bench;

/// <summary>Saving and loading a grown progress (every city levelled, 10 locomotives, 50 timers, the full crew).</summary>
internal static class SaveLoadBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("progress save, grown record", "<= 5 ms", () =>
        {
            var serializer = NewSerializer();
            var progress = Grown(serializer);
            return () =>
            {
                // The integrity value is computed over text, so the conversion from bytes is part
                // of the cost of a save.
                var text = Encoding.UTF8.GetString(serializer.Serialize(progress));
                _ = SaveIntegrity.Value(text, 0x5A17);
            };
        }));
        BenchRunner.Add(new Benchmark("progress load and merge, grown record", "<= 10 ms", () =>
        {
            var serializer = NewSerializer();
            var text = Encoding.UTF8.GetString(serializer.Serialize(Grown(serializer)));
            return () =>
            {
                serializer.TryDeserialize<PlayerProgress>(Encoding.UTF8.GetBytes(text), out var loaded, out _);
                // A new target each call, so no merge starts from the result of the one before.
                var live = new PlayerProgress { trainData = new TrainData() };
                live.SetFromProgress(loaded!);
            };
        }));
    }

    private static ObjectGraphSerializer NewSerializer() => new(StoredTrainDetailsData.DetailRecords);

    // The grown record of the golden-file tests, so the benchmark measures the very tree those tests pin down.
    private static PlayerProgress Grown(ObjectGraphSerializer serializer)
    {
        var bytes = File.ReadAllBytes(GrownPath());
        if (!serializer.TryDeserialize<PlayerProgress>(bytes, out var progress, out var error))
            throw new InvalidDataException("The grown progress does not read: " + error);
        // The two figures differ when the text is not all ASCII: a Cyrillic letter is one
        // character but two bytes.
        Console.WriteLine("grown progress: " + Encoding.UTF8.GetString(serializer.Serialize(progress!)).Length + " characters, "
            + serializer.Serialize(progress!).Length + " bytes");
        return progress!;
    }

    /// <summary>
    /// The compiler fills in this source file's path, so the golden file is found in the source
    /// tree, which must still be there when the bench runs.
    /// </summary>
    private static string GrownPath([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "tests", "Game.Tests", "SaveLoad", "Golden", "GrownProgress.json");
}
