using System.Numerics;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.Gameplay;

/// <summary>The root of a station template: where it rests on the track and its zone.</summary>
public class Stantion_gp_base : Component
{
    /// <summary>Offset from the template's origin to the point that rests on the top of the preceding chunk, metres.</summary>
    public Vector2 PlacePosition;

    public Stantion_gp_zone? zone;

    /// <summary>Called by the route generator right after the station is placed, with the station's id.</summary>
    public virtual void Initialize(WindowSelect windowSelect, int id) => zone!.Initialize(windowSelect, id);
}

/// <summary>The root of an end-station template.</summary>
public class Stantion_gp_end : Stantion_gp_base
{
    public override void Initialize(WindowSelect windowSelect, int id) => zone!.Initialize(windowSelect, id);
}
