using RailHaul.Engine.Core;

// Stand-ins, see README.md in this folder: the members of the locomotive and the tow that the zones use and
// that the run set-up brings.

namespace Scripts.gameplay.Train
{
    /// <summary>The locomotive's lamps and camera reset, which the run set-up brings.</summary>
    public sealed partial class TrainController
    {
        public GameObject[]? Light;
        public Train_manager? Train_Manager;

        /// <summary>The arguments of the last camera reset.</summary>
        public (Transform? tow, bool toEnd)? LastRightCam { get; private set; }

        /// <summary>With toEnd the follow camera's target jumps to the front-most target: the tow, else the locomotive.</summary>
        public void RightCam(Transform? tow, bool toEnd) => LastRightCam = (tow, toEnd);

        public void SetLight(bool on)
        {
            foreach (var lamp in Light ?? [])
                lamp.SetActive(on);
        }
    }

    /// <summary>The run set-up, as far as the lamp trigger uses it.</summary>
    public sealed class Train_manager : Component
    {
        public GameObject? LeftCamBtn;
        public GameObject? RightCamBtn;
    }
}

namespace Scripts.gameplay.Train
{
    /// <summary>The tow window, as far as the zones use it.</summary>
    public class TowTrainUI : Component
    {
        public static TowTrainUI? Instance { get; set; }

        /// <summary>Uncouples the tow and drives it away; brakes the locomotive unless neutral.</summary>
        public virtual Task DisconectAndAway(bool neutral) => Task.CompletedTask;
    }
}
