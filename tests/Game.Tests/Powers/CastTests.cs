using Engine;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Powers;

public class CastTests : PowersTest
{
    [Fact]
    public void AReleaseSwitchesToTheHandCastsAndSwitchesBack()
    {
        var npc = default(Game.Npcs.AI);
        var c = LoadCaster(() => npc = Soldier(new Vector3(0f, 0f, 4f)));
        Assert.Equal(ArsenalTemplates.Rifle, c.Held);
        var start = npc.Transform.Position;
        Cast();
        RunSeconds(0.5f);
        Assert.Equal(CastingHand.Slot, c.Held);
        RunSeconds(1.5f);
        Assert.Equal(ArsenalTemplates.Rifle, c.Held);
        Assert.True(npc.Transform.Position.Z > start.Z + 1f, "pushed to " + npc.Transform.Position);
    }
}
