namespace Game.Npcs.Bosses;

/// <summary>What an armour zone sits on: a plain NPC forwards its hits to its <see cref="CharacterDamage"/>.</summary>
public enum CustomEnemyEnum
{
    Normal = 0,
    Boss = 1,
    Epic = 2,
}
