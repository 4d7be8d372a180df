/*
 * Takes the boss's hit points at start as the full mark, then each frame sets the bar to the share
 * left.
 */
using Engine;
using Engine.UI;

namespace Game.Npcs.Bosses;

/// <summary>A bar showing what is left of an NPC boss's hit points.</summary>
public class BossHealthBar : Behaviour
{
    public Image bossBar;
    public CharacterDamage bossEnemy;
    public float maxHealthOfBoss;

    protected override void Start()
    {
        if (bossEnemy is null) Log.Error("BossHealthBar has no boss to show.", GameObject);
        else maxHealthOfBoss = bossEnemy.hitPoints;
    }

    protected override void Update()
    {
        if (bossBar is null || bossEnemy is null) return;
        bossBar.FillAmount = Fill(bossEnemy.hitPoints, maxHealthOfBoss);
    }

    /// <summary>
    /// A zero maximum gives an empty bar instead of a division by zero; 50 of 200 gives 0.25, and
    /// -10 clamps to 0.
    /// </summary>
    public static float Fill(float hitPoints, float maximum) => maximum == 0f ? 0f : Mathf.Clamp01(hitPoints / maximum);
}
