/*
 * Plays the Use control at a handle held in front of the eyes and checks which messages reach the
 * crate above it. UseScene puts the tag and collider on the child handle and the receiver on the
 * parent, so a logged message has travelled up from the object that was hit. The tests then press,
 * hold or release Use, step some frames and read the receiver's list, whose order and length show
 * what was sent and how often.
 */
using Engine;
using Engine.Physics;
using Game.Player;

namespace Game.Tests.Player;

public class UseRayTests : PlayerBodyTest
{
    /// <summary>Records the use messages that reach it.</summary>
    public sealed class UseReceiver : Behaviour
    {
        public readonly List<string> heard = new();
        public GameObject user;

        [Receiver]
        public void PickUpItem(GameObject by)
        {
            heard.Add("PickUpItem");
            user = by;
        }

        [Receiver]
        public void ActivateObject() => heard.Add("ActivateObject");
    }

    /// <summary>A crate with a receiver, and a usable handle on it at <paramref name="distance"/> in front of the eyes.</summary>
    private static (Level level, UseReceiver crate) UseScene(float distance, string tag = Game.Core.GameTags.Usable)
    {
        // The build callback fills this in. LoadLevel has to run the callback before it returns,
        // because the crate is moved further down.
        UseReceiver crate = null;
        var level = LoadLevel(build: () =>
        {
            crate = new GameObject("Crate").AddComponent<UseReceiver>();
            var handle = new GameObject("Handle", crate.Transform) { Tag = tag };
            handle.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 0.2f);
        });
        // Held still in the air: no gravity, and no walker step to clear the cancelled sprint.
        level.Rig.Walker.Enabled = false;
        level.Rig.Walker.RigidbodyComponent.UseGravity = false;
        level.Rig.Walker.RigidbodyComponent.Velocity = Vector3.Zero;
        var eyes = level.Player.mainCamTransform.Position;
        // Only the crate is moved. The handle has no offset of its own, so it ends up exactly this
        // far along +Z from the eyes.
        crate.Transform.Position = eyes + new Vector3(0f, 0f, distance);
        RunSeconds(0.5f);
        return (level, crate);
    }

    [Fact]
    public void ATapOnAUsableObjectSendsPickUpThenActivateToItsOwnerOnce()
    {
        var (level, crate) = UseScene(1.5f);
        Assert.True(level.Player.crosshairTextureState);
        Hold("Use");
        Step(5);
        // Nothing is sent while the button is down; a short press acts on its release.
        Assert.Empty(crate.heard);
        Release("Use");
        Step(3);
        Assert.Equal(new[] { "PickUpItem", "ActivateObject" }, crate.heard);
        Assert.Same(level.Player.GameObject, crate.user);
        Assert.True(level.Rig.Walker.cancelSprint);
        // Twenty idle frames more would reveal a release that is handled twice.
        Step(20);
        Assert.Equal(2, crate.heard.Count);
    }

    [Fact]
    public void HoldingUseASecondDoesNothing()
    {
        var (_, crate) = UseScene(1.5f);
        Hold("Use");
        RunSeconds(1f);
        // After a full second the press no longer counts as a tap, so this release sends nothing.
        Release("Use");
        Step(5);
        Assert.Empty(crate.heard);
    }

    [Fact]
    public void APressSoonAfterAReleaseActsAtThePressEvenWhenHeld()
    {
        var (_, crate) = UseScene(1.5f);
        Tap("Use");
        Step(3);
        Assert.Equal(2, crate.heard.Count);
        Hold("Use");
        Step(2);
        // The count goes from 2 to 4 while Use is still down, and the late release must leave it
        // at 4.
        Assert.Equal(4, crate.heard.Count);
        RunSeconds(1f);
        Release("Use");
        Step(5);
        Assert.Equal(4, crate.heard.Count);
    }

    /// <summary>
    /// Each row spoils one condition only, the distance or the tag, so either one is enough to
    /// block the use.
    /// </summary>
    [Theory]
    [InlineData(3f, Game.Core.GameTags.Usable)]
    [InlineData(1.5f, "Untagged")]
    public void OutOfReachOrUntaggedObjectsAreNotUsed(float distance, string tag)
    {
        var (level, crate) = UseScene(distance, tag);
        Assert.False(level.Player.crosshairTextureState);
        Tap("Use");
        Step(3);
        Assert.Empty(crate.heard);
    }

    [Fact]
    public void UseIsIgnoredWhileTheWeaponReloads()
    {
        var (level, crate) = UseScene(1.5f);
        level.Weapon.reloadState = true;
        Tap("Use");
        Step(3);
        Assert.Empty(crate.heard);
        Assert.False(level.Player.crosshairTextureState);
    }

    [Fact]
    public void AUsableObjectWithoutReceiversIsUsedQuietly()
    {
        var (level, crate) = UseScene(1.5f);
        // Only the receiver component goes. The crate and its tagged handle stay, so there is
        // still a usable object to hit.
        EngineObject.DestroyImmediate(crate);
        Tap("Use");
        Step(3);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(0, Count("PickUpItem") + Count("ActivateObject"));
    }
}
