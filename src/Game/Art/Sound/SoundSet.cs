using RailHaul.Engine.Audio;
using RailHaul.Engine.Audio.Synthesis;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using Scenes;

namespace Art.Sound;

/// <summary>
/// Every sound of the game under its resource path ("Audio/UI/Click"), the names the static data and the
/// templates refer to them by. Making the set only lists the recipes: a clip is synthesised the first time it is
/// asked for and kept, so start-up pays for the few it plays and each scene for its own while its loader shows.
/// </summary>
public sealed class SoundSet
{
    /// <summary>Rate of the effects and interface clips, Hz; the music has its own.</summary>
    public const int SampleRate = 44100;

    public const string MapMusic = "Audio/Music/Map";
    public const string CargoMusic = "Audio/Music/Cargoload";
    public const string GameplayMusic = "Audio/Music/Gameplay";
    public const string GameplayNightMusic = "Audio/Music/GameplayNight";

    private const string UiFolder = "Audio/UI/";
    private const string TrainsFolder = "Audio/Trains/";
    private const string CargoFolder = "Audio/Cargo/";
    private const string WeatherFolder = "Audio/Weather/";

    public const string Click = "Audio/UI/Click";
    public const string ClickUnavailable = "Audio/UI/ClickUnavailable";
    public const string Purchase = "Audio/UI/Purchase";
    public const string Upgrade = "Audio/UI/Upgrade";
    public const string Coins = "Audio/UI/Coins";
    public const string CoinsMany = "Audio/UI/CoinsMany";
    public const string LevelUp = "Audio/UI/LevelUp";

    public const string Horn = "Audio/Trains/Horn";
    public const string Brake = "Audio/Trains/Brake";
    public const string BrakeStop = "Audio/Trains/BrakeStop";
    public const string WheelKnock1 = "Audio/Trains/WheelKnock1";
    public const string WheelKnock2 = "Audio/Trains/WheelKnock2";
    public const string Slide = "Audio/Trains/Slide";
    public const string Chooh = "Audio/Trains/Chooh";
    public const string Sand = "Audio/Trains/Sand";
    public const string Water = "Audio/Trains/Water";
    public const string ScrapeBackground = "Audio/Trains/ScrabBackground";
    public const string Scrape1 = "Audio/Trains/Scrab1";
    public const string Scrape2 = "Audio/Trains/Scrab2";
    public const string Transmition = "Audio/Trains/Transmition";
    public const string Toggle = "Audio/Trains/Toggle";
    public const string LampSignal = "Audio/Trains/LampSignal";
    public const string EngineBang = "Audio/Trains/EngineBang";
    public const string Crane = "Audio/Cargo/Crane";
    public const string Pour = "Audio/Cargo/Pour";
    public const string CarDoor = "Audio/Cargo/Door";
    public const string Rain = "Audio/Weather/Rain";
    public const string Snow = "Audio/Weather/Snow";
    public const string DustStorm = "Audio/Weather/DustStorm";

    private readonly Dictionary<string, Func<SoundBuffer>> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<AudioClip>> _making = new(StringComparer.Ordinal);

    /// <summary>Lists every clip's recipe; nothing is synthesised yet.</summary>
    public SoundSet()
    {
        Add(MapMusic, () => MusicLoops.Map(MusicLoops.SampleRate));
        Add(CargoMusic, () => MusicLoops.Cargo(MusicLoops.SampleRate));
        Add(GameplayMusic, () => MusicLoops.Gameplay(MusicLoops.SampleRate));
        Add(GameplayNightMusic, () => MusicLoops.GameplayNight(MusicLoops.SampleRate));

        const int rate = SampleRate;

        Add(Click, () => UiSounds.Click(rate));
        Add(ClickUnavailable, () => UiSounds.ClickUnavailable(rate));
        Add(Purchase, () => UiSounds.Purchase(rate));
        Add(Upgrade, () => UiSounds.Upgrade(rate));
        Add(Coins, () => UiSounds.Coins(rate));
        Add(CoinsMany, () => UiSounds.CoinsMany(rate));
        Add(LevelUp, () => UiSounds.LevelUp(rate));

        // Each locomotive has its own engine and horn: smaller ones run higher and quicker.
        AddLocomotive("Sparrow", 48, 7, new[] { 466.2, 554.4, 698.5 });
        AddLocomotive("Workhorse", 40, 5.5, new[] { 311.1, 370.0, 466.2 });
        AddLocomotive("Mammoth", 32, 4, new[] { 207.7, 261.6, 311.1 });
        Add(Horn, () => TrainSounds.Horn(new[] { 311.1, 370.0, 466.2 }, rate));
        Add(Brake, () => TrainSounds.Brake(rate));
        Add(BrakeStop, () => TrainSounds.BrakeStop(rate));
        Add(WheelKnock1, () => TrainSounds.WheelKnock(85, 2200, 101, rate));
        Add(WheelKnock2, () => TrainSounds.WheelKnock(95, 2600, 102, rate));
        Add(Slide, () => TrainSounds.Slide(rate));
        Add(Chooh, () => TrainSounds.Chooh(rate));
        Add(Sand, () => TrainSounds.Sand(rate));
        Add(Water, () => TrainSounds.Water(rate));
        Add(ScrapeBackground, () => TrainSounds.ScrapeBackground(rate));
        Add(Scrape1, () => TrainSounds.Scrape(2400, 111, rate));
        Add(Scrape2, () => TrainSounds.Scrape(3100, 112, rate));
        Add(Transmition, () => TrainSounds.Transmition(rate));
        Add(Toggle, () => TrainSounds.Toggle(rate));
        Add(LampSignal, () => TrainSounds.LampSignal(rate));
        Add(EngineBang, () => TrainSounds.EngineBang(rate));
        Add(Crane, () => YardSounds.Crane(rate));
        Add(Pour, () => YardSounds.Pour(rate));
        Add(CarDoor, () => YardSounds.Door(rate));
        Add(Rain, () => WeatherSounds.Rain(rate));
        Add(Snow, () => WeatherSounds.Snow(rate));
        Add(DustStorm, () => WeatherSounds.DustStorm(rate));
    }

    /// <summary>Every path with a clip.</summary>
    public IEnumerable<string> Paths => _recipes.Keys;

    /// <summary>Paths whose clip has been synthesised.</summary>
    public IEnumerable<string> Made => _clips.Keys;

    /// <summary>The clip under a resource path, synthesised on the first request.</summary>
    /// <exception cref="AssetNotFoundException">No sound has that path.</exception>
    public AudioClip Get(string path) => Find(path) ?? throw new AssetNotFoundException(path, "sound");

    /// <summary>
    /// The clip under a resource path, synthesised on the first request (or taken from <see cref="Prepare"/>, waiting
    /// for it when it is not done yet); null when no sound has that path.
    /// </summary>
    public AudioClip? Find(string path)
    {
        if (_clips.TryGetValue(path, out var clip))
            return clip;
        if (_making.Remove(path, out var making))
            clip = making.GetAwaiter().GetResult();
        else if (_recipes.TryGetValue(path, out var recipe))
            clip = recipe().ToClip(path);
        else
            return null;
        _clips.Add(path, clip);
        return clip;
    }

    /// <summary>
    /// Starts synthesising clips on worker threads before they are asked for: while the start or a loading screen
    /// waits, instead of in the frame that builds the scene playing them. Paths already made or without a sound are
    /// passed over. The recipes touch nothing but their own buffers.
    /// </summary>
    public void Prepare(IEnumerable<string> paths, BackgroundWork background)
    {
        foreach (var path in paths)
        {
            if (_clips.ContainsKey(path) || _making.ContainsKey(path) || !_recipes.TryGetValue(path, out var recipe))
                continue;
            _making.Add(path, background.Run(BytesToSynthesise, () => recipe().ToClip(path)));
        }
    }

    /// <summary>Whether <see cref="Get"/> returns at once: the clip is made, or the synthesis <see cref="Prepare"/> started has finished.</summary>
    public bool IsReady(string path) =>
        _clips.ContainsKey(path) || (_making.TryGetValue(path, out var making) && making.IsCompleted);

    /// <summary>Completes once every clip of <paramref name="paths"/> that <see cref="Prepare"/> started has been synthesised.</summary>
    public Task Making(IEnumerable<string> paths) =>
        Task.WhenAll(paths.Select(p => _making.GetValueOrDefault(p)).OfType<Task>());

    // About what a clip's synthesis holds while it runs: its buffers, the longest loop a megabyte of samples.
    private const long BytesToSynthesise = 4L * 1024 * 1024;

    /// <summary>The sounds the first screens play: the map's music and the interface's.</summary>
    public IEnumerable<string> AtStart() => _recipes.Keys.Where(p => p == MapMusic || p.StartsWith(UiFolder, StringComparison.Ordinal));

    /// <summary>The sounds a scene plays as it starts: its music, and on a run the train's and the weather's.</summary>
    public IEnumerable<string> ForScene(string scene) => scene switch
    {
        GameContent.Map => [MapMusic],
        GameContent.Cargoload => _recipes.Keys.Where(p => p == CargoMusic || p.StartsWith(CargoFolder, StringComparison.Ordinal)),
        GameContent.Gameplay => _recipes.Keys.Where(p => p == GameplayMusic || p == GameplayNightMusic
                                               || p.StartsWith(TrainsFolder, StringComparison.Ordinal) || p.StartsWith(WeatherFolder, StringComparison.Ordinal)),
        _ => [],
    };

    /// <summary>The engine loop of a locomotive ("Audio/Trains/SparrowEngine").</summary>
    public static string EnginePath(string locomotive) => $"Audio/Trains/{locomotive}Engine";

    /// <summary>The horn of a locomotive ("Audio/Trains/SparrowHorn").</summary>
    public static string HornPath(string locomotive) => $"Audio/Trains/{locomotive}Horn";

    private void AddLocomotive(string name, double engineHz, double beatsPerSecond, double[] hornChord)
    {
        Add(EnginePath(name), () => TrainSounds.Engine(engineHz, beatsPerSecond, SampleRate));
        Add(HornPath(name), () => TrainSounds.Horn(hornChord, SampleRate));
    }

    private void Add(string path, Func<SoundBuffer> recipe) => _recipes.Add(path, recipe);
}
