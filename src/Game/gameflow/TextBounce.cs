using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>A pulsing interface text: its scale swings and its colour flashes both ways for as long as it runs.</summary>
public class TextBounce : BounceEffect
{
    public Text image;
    [Transient] private bool started;

    public TextBounce()
    {
        minScale = 0.9f;
        animTime = 0.5f;
    }

    protected override Graphic ColourTarget => image;
    protected override bool Loops => true;
    protected override bool OneWay => false;

    protected override void Start()
    {
        if (!GameObject.ActiveInHierarchy) return;
        initialScale = Transform.LocalScale;
        if (!image.IsAlive()) image = GetComponent<Text>();
        started = true;
        StartEffects();
    }

    protected override void OnEnable()
    {
        if (started) StartEffects();
    }

    // A switched-off count stands still at its own size.
    protected override void OnDisable()
    {
        StopEffects();
        if (started) Transform.LocalScale = initialScale;
    }
}
