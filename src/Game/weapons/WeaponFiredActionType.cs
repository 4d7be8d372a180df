namespace Game.Weapons;

/// <summary>Which of a weapon's shots an add-on reacts to.</summary>
public enum WeaponFiredActionType
{
    fireArm = 2,
    melee = 4,
    both = 6,
}
