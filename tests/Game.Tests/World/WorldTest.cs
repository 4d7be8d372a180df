using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Tests.Core;
using Game.World;

namespace Game.Tests.World;

/// <summary>Interactives in a bare scene: a box that walks into volumes, a listener that records what it hears, an audio service.</summary>
public abstract class WorldTest : CoreTest
{
    protected static readonly Vector3 Away = new(500f, 500f, 500f);

    /// <summary>Records every (message, value) it hears, in order.</summary>
    protected sealed class Ear : Behaviour
    {
        public readonly List<string> heard = new();

        public void Hear(string message, int value) => heard.Add(message + ":" + value);
    }

    protected static Ear Listen(InteractiveBroadcast broadcast, string name = "Ear")
    {
        var ear = new GameObject(name).AddComponent<Ear>();
        broadcast.Subscribe(ear, ear.Hear);
        return ear;
    }

    /// <summary>A small static box with a tag, parked far away until it touches something.</summary>
    protected static GameObject Toucher(string tag = GameTags.Player)
    {
        var box = new GameObject("Toucher " + tag) { Tag = tag };
        box.Transform.Position = Away;
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return box;
    }

    /// <summary>A trigger volume with <typeparamref name="T"/> on it.</summary>
    protected static T Volume<T>(string name, Vector3 at) where T : Component, new()
    {
        var volume = new GameObject(name);
        volume.Transform.Position = at;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        return volume.AddComponent<T>();
    }

    /// <summary>Moves the toucher into <paramref name="target"/>'s volume and steps the contact through.</summary>
    protected static void Touch(GameObject toucher, Component target)
    {
        toucher.Transform.Position = target.Transform.Position;
        Step(2);
    }

    protected static void Leave(GameObject toucher)
    {
        toucher.Transform.Position = Away;
        Step(2);
    }

    protected static AudioManager Audio()
    {
        var manager = new GameObject("Audio").AddComponent<AudioManager>();
        manager.UISFXSource = new GameObject("Interface", manager.Transform).AddComponent<AudioSource>();
        return manager;
    }

    protected static int Plays(AudioManager manager, AudioClip clip) =>
        AudioSystem.Instance?.Voices.Count(v => v.Source == manager.UISFXSource && v.Clip == clip) ?? 0;

    protected static AudioClip Clip(string name) => Synth.ToClip(name, Synth.Tone(660f, 2f));

    protected static GameObject Thing(string name, bool active = true)
    {
        var thing = new GameObject(name);
        thing.SetActive(active);
        return thing;
    }

    protected static ObjectToggler Toggle(GameObject obj, bool on, float after = 0f) => new() { obj = obj, setActive = on, timer = after };
}
