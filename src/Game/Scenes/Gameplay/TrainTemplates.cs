using System.Numerics;
using Art.Train;
using CodeBase.Data.Train;
using CodeBase.Infostructure;
using CodeBase.Infostructure.Factory;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using RailHaul.Engine.Rendering;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;
using Scripts.VFX;

namespace Scenes;

/// <summary>
/// The templates of the run's locomotives: one per look ("Prefabs/Gameplay/Trains/Sparrow") and the tow
/// locomotive (the cars' templates are the cargo kinds', shared with the loading scene). A template's root stands
/// on the rail: its wheels touch y = 0 of the root.
/// </summary>
public static class TrainTemplates
{
    public const string TrainsFolder = "Prefabs/Gameplay/Trains/";
    public const string TrainLayer = "Train";

    /// <summary>The tow locomotive's paint.</summary>
    public static readonly Color TowPaint = Color.FromHex("#F2C230");

    public static void Register(GamePlatform platform) => Register(platform.Host);

    public static void Register(GameHost host)
    {
        foreach (var kind in Enum.GetValues<LocomotiveKind>())
            host.Templates.Register(TrainsFolder + kind, root => BuildLocomotive(root, kind));
        host.Templates.Register(GameFactory.TowTrainPath, BuildTow);
    }

    /// <summary>A locomotive of the look, its detail set empty until the run set-up applies the stored train.</summary>
    public static TrainController BuildLocomotive(GameObject root, LocomotiveKind kind)
    {
        var shape = TrainShape.Locomotive;
        var train = TrainBuilder.BuildLocomotive(root, shape, new Vector2(0, shape.RideHeight));
        new GameObject(root.Host, "SpawnPoint", root.Transform);
        DressLocomotive(root, train, kind, shape);
        return train;
    }

    private static void BuildTow(GameObject root)
    {
        var train = BuildLocomotive(root, LocomotiveKind.Workhorse);
        train.isTow = true;
        var record = AllServices.Container.Single<ITrainInfoService>()?.GetTrain(0);
        if (record != null)
            train.SetValues(new StoredTrain(record));
        train.SetColorBody(TowPaint);
        // The factory lifts the tow's origin above the track by a share of its first sprite's height, so the
        // template stands that far below its origin.
        var drop = new Vector2(0, GameFactory.TowLift * GameFactory.FirstSpriteHeight(root));
        foreach (var child in root.Transform.Children.ToList())
            child.LocalPosition -= drop;
    }

    private static void DressLocomotive(GameObject root, TrainController train, LocomotiveKind kind, TrainShape shape)
    {
        var host = root.Host;
        var pictures = host.Renderer.Pictures;
        var body = train.ReferenceBody!.GameObject;
        var paint = Sprite(body, "Paint", LocomotiveArt.Paint(pictures, kind), LocomotiveArt.Centre, 1);
        train.ColorBodies.Add(paint);
        Sprite(body, "Details", LocomotiveArt.Details(pictures, kind), LocomotiveArt.Centre, 2);
        var lamp = Sprite(body, "Lamp", LocomotiveArt.LampGlow(pictures), LocomotiveArt.Lamp(kind) + new Vector2(0.3f, 0), 4);
        lamp.Size = new Vector2(1.6f, 1.6f);
        // Off in daylight: the lamp triggers at the tunnels switch it.
        lamp.GameObject.SetActive(false);
        train.Light.Add(lamp.GameObject);
        DressWheels(root, shape, Color.FromHex("#C9463D"));

        DressChimney(root, train, body, kind);

        foreach (var cylinder in LocomotiveArt.Cylinders(kind))
        {
            var steam = Particles(body, "Steam", cylinder, LocomotiveArt.Puff(pictures), 18);
            steam.EmissionEnabled = false;
            steam.Direction = 200;
            steam.Spread = 40;
            steam.StartSpeed = new MinMax(1.2f, 2.0f);
            steam.StartLifetime = new MinMax(0.5f, 0.9f);
            steam.EndSizeMultiplier = 3;
            train.smokeChoohs.Add(steam);
        }
        if (train.smokeChoohs.Count == 2)
            root.AddComponent(new SteamBeat { train = train, wheel = root.Transform.Find("Wheel1")?.GameObject.GetComponent<Rigidbody2D>() });
        DressSand(train, body, shape);
        DressBoost(train, body, shape);

        var target = new GameObject(host, "TargetCam", root.Transform);
        target.Transform.Position = body.Transform.Position;
        train.targetCam = target.AddComponent(new TargetCam { target = body.Transform, speed = 3 });
    }

    /// <summary>
    /// The chimney's big and small smoke (their rate and drift follow the throttle and the speed), its overheat
    /// sparks and fire, and the controller that sizes and colours them by the speed and the engine temperature.
    /// </summary>
    private static void DressChimney(GameObject root, TrainController train, GameObject body, LocomotiveKind kind)
    {
        var pictures = root.Host.Renderer.Pictures;
        var chimney = LocomotiveArt.Chimney(kind);
        var smoke = Particles(body, "Smoke", chimney, LocomotiveArt.Puff(pictures), 0);
        smoke.EndColor = Color.FromHex("#B9B4AE").WithAlpha(0);
        smoke.EndSizeMultiplier = 4;
        smoke.StartLifetime = new MinMax(1.8f, 2.6f);
        root.AddComponent(new ChimneySmoke { train = train, smoke = smoke });

        var small = Particles(body, "SmallSmoke", chimney, LocomotiveArt.Puff(pictures), 8);
        small.EndColor = Color.FromHex("#D8D4CE").WithAlpha(0);
        small.StartSize = new MinMax(0.2f, 0.3f);
        small.EndSizeMultiplier = 2.5f;
        small.StartLifetime = new MinMax(0.8f, 1.2f);
        small.StartSpeed = new MinMax(1.4f, 2.0f);

        var fire = Particles(body, "Fire", chimney, LocomotiveArt.Puff(pictures), 28);
        fire.EmissionEnabled = false;
        fire.EndColor = Color.FromHex("#FF3B1F").WithAlpha(0);
        fire.StartLifetime = new MinMax(0.25f, 0.45f);
        fire.StartSpeed = new MinMax(1.5f, 2.5f);
        fire.Spread = 15;
        fire.SortingOrder = 6;

        var sparks = Particles(body, "OverheatSparks", chimney, LocomotiveArt.Spark(pictures), 36);
        sparks.EmissionEnabled = false;
        sparks.EndColor = Color.FromHex("#FF7A2F").WithAlpha(0);
        sparks.StartSpeed = new MinMax(3, 6);
        sparks.StartLifetime = new MinMax(0.4f, 0.8f);
        sparks.Spread = 50;
        sparks.Gravity = new Vector2(0, -5);
        sparks.SortingOrder = 7;

        train.smokeControllers.Add(root.AddComponent(new TrainSmokeController
        {
            smokeBig = smoke,
            smokeSmall = small,
            Fire = fire,
            overheatSparks = sparks,
            whiteSmokeColor = Color.FromHex("#ECE8E2").WithAlpha(0.8f),
            blackSmokeColor = TrainPalette.Ink.WithAlpha(0.9f),
            whiteSmallSmokeColor = Color.FromHex("#F6F3EE").WithAlpha(0.6f),
            blackSmallSmokeColor = TrainPalette.Ink.WithAlpha(0.7f),
            MIN_minMaxSizeParticle = new Vector2(0.4f, 0.7f),
            MAX_minMaxSizeParticle = new Vector2(0.6f, 1.1f),
            MIN_minMaxSizeParticleFire = new Vector2(0.25f, 0.35f),
            MAX_minMaxSizeParticleFire = new Vector2(0.4f, 0.6f),
            MIN_minMaxSizeParticleOverhead = new Vector2(0.05f, 0.08f),
            MAX_minMaxSizeParticleOverhead = new Vector2(0.1f, 0.16f),
            MinTempColorFire = Color.FromHex("#FFB347"),
            MaxTempColorFire = Color.FromHex("#FF3B1F"),
        }));
    }

    /// <summary>Particles emitted per second by each sand stream while the sand pours at a pressure of 1.</summary>
    public const float SandRate = 120;

    /// <summary>Sand streams onto the rail just ahead of the front wheels; the sand's pressure sets their rate.</summary>
    private static void DressSand(TrainController train, GameObject body, TrainShape shape)
    {
        var pictures = body.Host.Renderer.Pictures;
        var front = shape.WheelX.Max();
        var streams = new[] { front, front - 2 }.Select((x, i) =>
        {
            var sand = Particles(body, "Sand" + i, new Vector2(x + shape.WheelRadius + 0.1f, shape.AxleY + 0.1f), LocomotiveArt.Puff(pictures), SandRate);
            sand.StartSize = new MinMax(0.12f, 0.2f);
            sand.StartSpeed = new MinMax(0.6f, 1.4f);
            sand.StartLifetime = new MinMax(0.25f, 0.4f);
            sand.Direction = 265;
            sand.Spread = 25;
            sand.Gravity = new Vector2(0, -9);
            sand.AngularVelocity = new MinMax(0, 0);
            sand.StartColor = TrainPalette.Sand;
            sand.EndColor = TrainPalette.Sand.WithAlpha(0.6f);
            sand.EndSizeMultiplier = 1.6f;
            sand.SortingOrder = 6;
            // No sand before the locomotive is bound to its booster (a tow waits for its window, say).
            sand.EmissionEnabled = false;
            return sand;
        });
        train.detailsData.sand.particles = streams.ToList();
    }

    /// <summary>
    /// The boost: glints rising all over the body for as long as the boost runs, each living the boost's seconds
    /// (the controller sets both), gone when the boost ends.
    /// </summary>
    private static void DressBoost(TrainController train, GameObject body, TrainShape shape)
    {
        var boost = Particles(body, "Boost", Vector2.Zero, LocomotiveArt.Glint(body.Host.Renderer.Pictures), 14);
        boost.EmissionEnabled = false;
        boost.LocalSpace = true;
        boost.EmitterSize = shape.BodySize + new Vector2(0.6f, 0.6f);
        boost.StartSize = new MinMax(0.35f, 0.6f);
        boost.StartSpeed = new MinMax(0.15f, 0.45f);
        boost.Direction = 90;
        boost.Spread = 120;
        boost.EndSizeMultiplier = 0.3f;
        boost.StartColor = TrainPalette.BoostGlow;
        boost.EndColor = TrainPalette.BoostGlow.WithAlpha(0);
        boost.SortingOrder = 8;
        train.BoosterFX = boost;
        train.BurnoutEvent += on =>
        {
            if (on)
                boost.Play();
            else
            {
                boost.EmissionEnabled = false;
                boost.Clear();
            }
        };
    }

    /// <summary>A spoked wheel picture on every wheel body (it turns with it) and its sparks at the rail.</summary>
    private static void DressWheels(GameObject root, TrainShape shape, Color hub)
    {
        var pictures = root.Host.Renderer.Pictures;
        foreach (var meter in root.GetComponentsInChildren<SparkOnSlide>())
        {
            var wheel = meter.GameObject;
            Sprite(wheel, "Picture", LocomotiveArt.Wheel(pictures, shape.WheelRadius, hub), Vector2.Zero, 3);
            var sparks = Particles(wheel, "Sparks", new Vector2(0, -shape.WheelRadius), LocomotiveArt.Spark(pictures), 0);
            sparks.EmissionEnabled = false;
            sparks.StartSize = new MinMax(0.06f, 0.12f);
            sparks.StartSpeed = new MinMax(2, 5);
            sparks.StartLifetime = new MinMax(0.15f, 0.35f);
            sparks.Spread = 25;
            sparks.Gravity = new Vector2(0, -6);
            sparks.StartColor = TrainPalette.Spark;
            sparks.EndColor = Color.FromHex("#FF7A2F").WithAlpha(0);
            wheel.AddComponent(new WheelSparks { meter = meter, sparks = sparks });
        }
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, Picture picture, Vector2 at, int order)
    {
        var go = new GameObject(parent.Host, name, parent.Transform);
        go.Transform.LocalPosition = at;
        return go.AddComponent(new SpriteRenderer { Picture = picture, SortingLayerName = TrainLayer, SortingOrder = order });
    }

    private static ParticleSystem Particles(GameObject parent, string name, Vector2 at, Picture picture, float rate)
    {
        var go = new GameObject(parent.Host, name, parent.Transform);
        go.Transform.LocalPosition = at;
        return go.AddComponent(new ParticleSystem
        {
            Picture = picture, RateOverTime = rate, StartSize = new MinMax(0.3f, 0.5f), StartSpeed = new MinMax(0.8f, 1.4f),
            StartRotation = new MinMax(0, 360), AngularVelocity = new MinMax(-40, 40), Direction = 95, Spread = 20,
            StartColor = Color.White.WithAlpha(0.85f), EndColor = Color.White.WithAlpha(0), SortingLayerName = TrainLayer, SortingOrder = 5,
        });
    }
}
