namespace Game.Weapons;

public partial class PlayerWeapons
{
    /// <summary>The weapon of the order whose number is <paramref name="number"/>, or null.</summary>
    public WeaponBehavior WeaponNumbered(int number)
    {
        for (int i = 0; i < weaponOrder.Count; i++)
            if (BehaviourAt(i) is { } weapon && weapon.weaponNumber == number) return weapon;
        return null;
    }
}
