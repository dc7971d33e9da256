using CodeBase.StaticData;

namespace CodeBase.Data;

/// <summary>A crew member's perk: its type and the member's own copy of the static perk.</summary>
public class PerkClass
{
    public Perk_Type perkType;
    public PerkItem perkItem;

    public PerkClass(Perk_Type perkType, PerkItem perkItem)
    {
        this.perkType = perkType;
        this.perkItem = perkItem;
    }
}
