/*
 * Registers two benchmarks with BenchRunner: one frame of audio mixing and one frame of input
 * handling. Set-up builds a headless host with its sources or actions once, and the returned
 * closure is what gets timed, so state carries over from call to call. Sound goes to a backend
 * that drops it, and input comes from a script, so no device is involved.
 */
using System.Numerics;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Audio.Synthesis;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;

namespace RailHaul.Bench;

internal static class AudioInputBenchmarks
{
    public static void Register()
    {
        BenchRunner.Add(new Benchmark("audio mix, 32 sources + reverb, one frame", "<= 0.5 ms", () =>
        {
            var headless = new HeadlessHost(audio: new DiscardAudioBackend());
            var host = headless.Host;
            new GameObject(host, "camera").AddComponent<AudioListener>();
            new GameObject(host, "tunnel").AddComponent<AudioReverbZone>();
            var clip = SoundBuffer.Tone(Waveform.Saw, 110, 2, 44_100, 0.05f).ToClip("loop");
            for (var i = 0; i < 32; i++)
            {
                var source = new GameObject(host, "s" + i).AddComponent<AudioSource>();
                source.Clip = clip;
                // Looping keeps a source from running out during the thousand or more frames of
                // warm-up and measurement.
                source.Loop = true;
                // Pitches run from 0.5 to 2.05, so no two sources step through the shared clip at
                // the same rate.
                source.Pitch = 0.5f + i * 0.05f;
                source.Play();
            }
            headless.Frame();
            return () => headless.Frame();
        }, Iterations: 500, Warmup: 500)); // long warm-up: the per-sample loops must reach the optimising JIT tier first
        BenchRunner.Add(new Benchmark("input, 64 enabled actions, one frame of drag", "<= 0.1 ms", () =>
        {
            var script = new ScriptedInputBackend();
            var headless = new HeadlessHost(input: script);
            var asset = new InputActionAsset(headless.Host.Input, "Bench");
            var map = asset.AddMap("Map");
            var paths = new[] { "<Mouse>/position", "<Mouse>/delta", "<Mouse>/leftButton", "<Keyboard>/space" };
            for (var i = 0; i < 64; i++)
            {
                // Types repeat every 3 and paths every 4, giving 12 pairings; action 7 gets type 1
                // on the space key.
                var action = map.AddAction("a" + i, (InputActionType)(i % 3));
                map.AddBinding(action.Name, paths[i % paths.Length]);
                action.Performed += _ => { };
            }
            asset.Enable();
            var x = 0f;
            return () =>
            {
                // The pointer moves 7 further a call so the position and delta bindings see a
                // change; after 994 it wraps to 1.
                x = (x + 7) % 1000;
                script.Frame(f =>
                {
                    f.PointerPosition = new Vector2(x, 300);
                    f.PointerDown = true;
                });
                headless.Frame();
            };
        }, Iterations: 500, Warmup: 500)); // long warm-up: the per-sample loops must reach the optimising JIT tier first
    }

    private sealed class DiscardAudioBackend : IAudioBackend
    {
        public int SampleRate => 48_000;

        public string? SilentReason => null;

        public void Write(ReadOnlySpan<float> stereoFrames) { }
    }
}
