/*
 * Keeps contact callbacks as text in order of arrival, so tests can count them by kind or check
 * which came first. Trigger kinds carry a leading t. Details are kept for collision enters only,
 * and each new enter overwrites them.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact callback it receives as "kind other-name".</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public GameObject LastEnterOther;
    public Collider LastEnterSelf;
    public Vector3 EnterVelocity;
    public List<ContactPoint> EnterContacts = new();

    /// <summary>
    /// The added space makes the whole kind match, not just its beginning.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("enter " + collision.Collider.Name);
        LastEnterOther = collision.GameObject;
        LastEnterSelf = collision.ThisCollider;
        EnterVelocity = collision.RelativeVelocity;
        // ToList builds a separate list that can be read after the callback has returned.
        EnterContacts = collision.Contacts.ToList();
    }

    protected override void OnCollisionStay(Collision collision) => Events.Add("stay " + collision.Collider.Name);
    protected override void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.Collider.Name);
    protected override void OnTriggerEnter(Collider other) => Events.Add("tenter " + other.Name);
    protected override void OnTriggerStay(Collider other) => Events.Add("tstay " + other.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add("texit " + other.Name);
}
