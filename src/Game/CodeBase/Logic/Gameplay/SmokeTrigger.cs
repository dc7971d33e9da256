using RailHaul.Engine.Core;
using RailHaul.Engine.Physics;
using Scripts.gameplay.Train;

namespace CodeBase.Logic.Gameplay;

/// <summary>
/// The lamp trigger on the track: by the direction a train passes it, the lamps of the train (and its tow) go
/// on or off, the HUD's camera buttons are shown exactly while they are off, and the follow camera returns to the
/// front.
/// </summary>
public class SmokeTrigger : Component, ITriggerHandler2D
{
    /// <summary>Whether the lamps are on for a train that passes moving right.</summary>
    public bool activeLight;

    public string tag_activation = "Train_body";

    public void OnTriggerEntered(Collider2D other) => Pass(other);

    public void OnTriggerExited(Collider2D other) => Pass(other);

    private void Pass(Collider2D other)
    {
        if (!other.GameObject.CompareTag(tag_activation))
            return;
        var all = Host.Scenes.FindObjectsOfType<TrainController>();
        var player = all.LastOrDefault(t => !t.isTow) ?? all.FirstOrDefault();
        var tow = all.LastOrDefault(t => t.isTow);
        var movingRight = (other.AttachedRigidbody?.Velocity.X ?? 0) > 0;
        if (player == null)
            return;
        player.RightCam(tow?.ReferenceBody?.Transform, true);
        var passing = other.GameObject.GetComponentInParent<TrainController>();
        if (player.Train_Manager is { } manager && passing is { isTow: false })
        {
            var buttonsShown = activeLight != movingRight;
            manager.LeftCamBtn?.SetActive(buttonsShown);
            manager.RightCamBtn?.SetActive(buttonsShown);
        }
        var lit = movingRight == activeLight;
        tow?.SetLight(lit);
        player.SetLight(lit);
    }
}
