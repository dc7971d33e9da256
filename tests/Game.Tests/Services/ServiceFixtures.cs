using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.ProgressService;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Platform;
using RailHaul.Game.Tests.StaticData;

namespace RailHaul.Game.Tests.Services;

/// <summary>What the data-service tests build their services on: the shipped static data, a fresh progress, a readable log.</summary>
internal sealed class ServiceFixture
{
    public ServiceFixture(StaticDataService? data = null)
    {
        Data = data ?? StaticDataFixture.LoadShipped();
        Log = new Log(Sink);
    }

    public StaticDataService Data { get; }

    public ProgressService Progress { get; } = new();

    public MemoryLogSink Sink { get; } = new();

    public Log Log { get; }

    /// <summary>Localisation tables of English and Russian holding the given terms.</summary>
    public static Localization Localization(Dictionary<string, string> english, Dictionary<string, string>? russian = null, string start = "en") =>
        new(new[]
        {
            new LanguageTable { Code = "en", Name = "English", NativeName = "English", Terms = english },
            new LanguageTable { Code = "ru", Name = "Russian", NativeName = "Русский", Terms = russian ?? new Dictionary<string, string>() },
        }, start);

    /// <summary>
    /// A locomotive record with <paramref name="rows"/> upgrade rows per detail: engine power 10·(i+1), gearbox
    /// speed 20 + 5·i, generator solidity i, wheel friction min i and max i + 2; base values 100, 200, 300, 1.
    /// </summary>
    public static Train_data_sm Locomotive(int id, int rows = 5)
    {
        return new Train_data_sm
        {
            id_data = id,
            sorting_id = id,
            smallIcon = "Sprites/Trains/" + id,
            baseCostRepair = 1000,
            baseValues =
            {
                new BaseValues { types = Detail_type.engine, value = 100 },
                new BaseValues { types = Detail_type.gearbox, value = 200 },
                new BaseValues { types = Detail_type.generator, value = 300 },
                new BaseValues { types = Detail_type.wheels, value = 1 },
            },
            engine = Enumerable.Range(0, rows).Select(i => new Engine_data_sm { enginePowerLow = 10 * (i + 1), costToUpgrade = 100 + i }).ToArray(),
            gearbox = Enumerable.Range(0, rows).Select(i => new Gearbox_data_sm { maxSpeedKHM = 20 + 5 * i, costToUpgrade = 200 + i }).ToArray(),
            generator = Enumerable.Range(0, rows).Select(i => new Generator_data_sm { solidity = i, costToUpgrade = 300 + i }).ToArray(),
            wheels = Enumerable.Range(0, rows).Select(i => new Wheels_data_sm
            {
                wheelsFriction = new WheelsFriction { minFriction = i, maxFriction = i + 2 },
                costToUpgrade = 400 + i,
            }).ToArray(),
            Weight =
            [
                new Weight_data_sm { normal_weight = 10, max_weight = 20, min_k_all_friction = 0.5f },
                new Weight_data_sm { normal_weight = 20, max_weight = 40, min_k_all_friction = 1.5f },
            ],
        };
    }
}
