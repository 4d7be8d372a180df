using Engine;
using Game.Weapons;

namespace Game.World;

/// <summary>What a prop hands back before it goes: its bullet marks to the object pool.</summary>
public static class StuckObjects
{
    public static void Release(GameObject prop) => FadeOutDecals.ReturnMarksUnder(prop);
}
