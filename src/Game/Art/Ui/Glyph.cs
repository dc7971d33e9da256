/*
 * Names the icons that Glyphs.Draw turns into shapes; a new name draws nothing until that switch
 * gains a case.
 */
namespace Art.Ui;

/// <summary>The vector glyph icons of the UI.</summary>
public enum Glyph
{
    Coins,
    GoldBars,
    Blueprints,
    Clock,
    Lock,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    NoSignal,
    Film,
    Star,
    Hook,
    Gear,
    Person,
    Sand,
    Snowflake,
    Flame,
    Gift,
    Piston,
    Bolt,
    Wheel,
    Brush,
    Wrench,
    Crown,
    Cross,
    Burger,
    Check,
}
