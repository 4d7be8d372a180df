using System.Collections;
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The chosen side's look on the player: its texture on the held weapon (each weapon model's
/// <see cref="GrabTeamSkin"/> takes it when it is switched on) and on the feet. Sides are numbered from 1.
/// </summary>
public class TeamSkin : Behaviour
{
    public const float WeaponOffSeconds = 0.5f;

    public int team;
    public Texture currentSkin;
    public Texture[] texture = Array.Empty<Texture>();
    public DataComps dataComps;
    /// <summary>The feet's renderer; its material is the feet's own, so the texture reaches every part that shares it.</summary>
    public Renderer playerFeet;
    public Texture[] feetTexture = Array.Empty<Texture>();

    public void SetTeamSkin(int teamNum)
    {
        // The side buttons pass whatever number they were set up with: a side without textures changes nothing.
        if (teamNum < 1 || teamNum > texture.Length)
        {
            Log.Warning(Name + ": no team texture for side " + teamNum.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
            return;
        }
        team = teamNum;
        currentSkin = texture[teamNum - 1];
        dataComps = ServiceLocator.dataComps;
        var weapons = dataComps?.playerWeps_ref ?? ServiceLocator.playerWeapons;
        if (weapons is not null && weapons.currentWeapon >= 0 && weapons.currentWeapon < weapons.weaponOrder.Count)
            StartRoutine(Reequip(weapons, weapons.weaponOrder[weapons.currentWeapon]));
        if (playerFeet is not null && teamNum <= feetTexture.Length)
            playerFeet.SharedMaterial?.SetTexture(Material.MainTextureProperty, feetTexture[teamNum - 1]);
    }

    private IEnumerator Reequip(Weapons.PlayerWeapons weapons, GameObject weapon)
    {
        if (!weapon.IsAlive()) yield break;
        weapon.SetActive(false);
        yield return new WaitSeconds(WeaponOffSeconds);
        // A weapon switched away from in the meantime stays put away.
        if (weapon.IsAlive() && weapons.currentWeapon < weapons.weaponOrder.Count && weapons.weaponOrder[weapons.currentWeapon] == weapon)
            weapon.SetActive(true);
    }
}
