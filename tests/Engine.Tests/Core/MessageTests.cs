/*
 * SendMessage finds methods by name, and these tests fix which ones it may call and what it
 * returns. Target and Parent mark some methods with Receiver and leave Die unmarked, and each test
 * sends by name, then reads the fields those methods change. The result is true when a receiver
 * was called and false otherwise.
 */
using Engine;

namespace Engine.Tests.Core;

public class MessageTests : EngineTest
{
    private sealed class Target : Behaviour
    {
        public float damage;
        public int pickedUp;
        public int secret;

        [Receiver]
        public void ApplyDamage(float amount) => damage += amount;

        [Receiver]
        public void PickUpItem() => pickedUp++;

        /// <summary>
        /// Public but without the attribute, so a message must not reach it; secret would reveal a
        /// call.
        /// </summary>
        public void Die() => secret++;
    }

    private sealed class Parent : Behaviour
    {
        public GameObject user;

        [Receiver]
        public void PickUpItem(GameObject who) => user = who;
    }

    [Fact]
    public void MessagesReachOnlyDeclaredReceivers()
    {
        Target t = null;
        LoadScene(() => t = new GameObject("t").AddComponent<Target>());
        Assert.True(t.SendMessage("ApplyDamage", 12.5f));
        // The int 3 is converted to the float the receiver takes, which gives 12.5 + 3 = 15.5
        // below.
        Assert.True(t.SendMessage("ApplyDamage", 3));
        Assert.False(t.SendMessage("Die"));
        Assert.False(t.SendMessage("NoSuchMethod", 1f));
        Assert.Equal(15.5f, t.damage);
        Assert.Equal(0, t.secret);
    }

    [Fact]
    public void UpwardsMessagesClimbTheParentsAndArgumentlessReceiversIgnoreTheArgument()
    {
        Target child = null;
        Parent parent = null;
        GameObject player = null;
        LoadScene(() =>
        {
            parent = new GameObject("crate").AddComponent<Parent>();
            child = new GameObject("handle", parent.Transform).AddComponent<Target>();
            player = new GameObject("player");
        });
        // The child handles the message first and the climb still goes on to the crate. One
        // argument serves both: the child's method takes none and ignores it, while the parent's
        // receives the player.
        child.SendMessageUpwards("PickUpItem", player);
        Assert.Equal(1, child.pickedUp);
        Assert.Same(player, parent.user);
    }

    [Fact]
    public void InactiveObjectsGetNoMessages()
    {
        Target t = null;
        LoadScene(() => t = new GameObject("t").AddComponent<Target>());
        t.GameObject.SetActive(false);
        // An inactive object reports false, just as if it had no such receiver.
        Assert.False(t.SendMessage("ApplyDamage", 1f));
        Assert.Equal(0f, t.damage);
    }
}
