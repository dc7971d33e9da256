/*
 * Presses the HUD's horn button with simulated pointer input and follows the result on two sides:
 * the values the train's BeepEvent reports and the sound source's volume.
 */
using CodeBase.UI.Windows.GameplayScreen;
using RailHaul.Engine.UI;
using Scripts.Sound;

namespace RailHaul.Game.Tests.Gameplay;

/// <summary>The horn on the driving HUD as the gameplay scene places it.</summary>
[Collection("Statics")]
public sealed class HornTests : IDisposable
{
    private readonly GameplaySceneRig _rig = new([2]);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Holding_the_horn_sounds_it_and_releasing_fades_it_out()
    {
        _rig.Run(1);
        var beeps = new List<float>();
        _rig.Train.BeepEvent += beeps.Add;
        var horn = _rig.Find<ControllerUI>().GetComponentsInChildren<CodeBase.UI.NButton.NButton>().Single(b => b.GameObject.Name == "Horn");
        var at = horn.GetComponent<RectTransform>()!.ScreenBounds.Center;

        _rig.Input.MoveTo(at, 2).PointerDown(at).Wait(30);
        // The pointer is still down here, because the script ends in a wait and the release is
        // queued only later. A single 1 in the list shows that holding does not repeat the event.
        _rig.Headless.Frames(34);
        Assert.Equal([1f], beeps);
        var source = Train_sound_controller.Instance!.BeepSoundSources;
        Assert.NotNull(source);
        Assert.True(source.IsPlaying);
        Assert.True(source.Volume > 0);

        _rig.Input.PointerUp();
        _rig.Headless.Frames(60);
        Assert.Equal([1f, 0f], beeps);
        // A fade may end either in near silence or in a stopped source, so both pass.
        Assert.True(source.Volume < 0.05f || !source.IsPlaying, $"the horn still sounds at {source.Volume}");
    }
}
