/*
 * Groups the families by number: melee 1 to 9, ranged 20 to 22, area 30; an unset field holds 0,
 * which names none.
 */
namespace Game.Npcs.Brains;

/// <summary>The animation family of an attack skill.</summary>
public enum AnimationAttackSkill
{
    MeleePaws = 1,
    MeleeShortBlade = 2,
    MeleeDoubleShortBlade = 3,
    MeleeLongBladeBlade = 4,
    MeleeDoubleBladeBlade = 5,
    MeleeTwoHandedBlade = 6,
    MeleeTwoHandedBlunt = 7,
    MeleeSpear = 8,
    MeleeMagic = 9,
    RangedBow = 20,
    RangedCrossBow = 21,
    RangedMagicMissile = 22,
    AreaMagic = 30,
}
