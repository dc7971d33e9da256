using CodeBase.Data;
using CodeBase.StaticData;
using RailHaul.Engine.Core;

// Stand-in, see README.md in this folder: the streak chests as far as the side-quest window uses them.

namespace CodeBase.UI.Windows.Offers;

/// <summary>A streak chest, as far as the side-quest window uses it.</summary>
public class ExtraBonus : Component
{
    public void SetStatus(EventBonus bonus, MissionInfoStored.MissionType status)
    {
    }

    public void Collect()
    {
    }

    public Task Open() => Task.CompletedTask;
}
