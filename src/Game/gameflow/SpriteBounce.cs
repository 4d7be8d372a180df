using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>A bouncing interface image: its scale swings between factors of its first scale and its colour flashes.</summary>
public class SpriteBounce : BounceEffect, IUI_Activator
{
    public bool enableOnStart;
    public bool loop = true;
    public bool hasInitialized;
    public Image image;
    public bool onlyOneWay;
    public float timer;

    protected override Graphic ColourTarget => image;
    protected override bool Loops => loop;
    protected override bool OneWay => onlyOneWay;

    protected override void OnEnable()
    {
        if (hasInitialized)
        {
            RestoreInitialState();
            HasInitializedReset();
        }
        Initialize();
    }

    protected override void Start()
    {
        if (enableOnStart && GameObject.ActiveInHierarchy) Initialize();
    }

    // A switched-off bounce stands still.
    protected override void OnDisable() => StopEffects();

    /// <summary>Captures the first scale and the own image once, then (re)starts the effect on an active object.</summary>
    public void Initialize()
    {
        if (!hasInitialized)
        {
            if (animateScale) initialScale = Transform.LocalScale;
            if (animateColor && !image.IsAlive()) image = GetComponent<Image>();
            hasInitialized = true;
        }
        if (GameObject.ActiveInHierarchy) StartEffects();
    }

    public void HasInitializedReset() => hasInitialized = false;

    public void Activate() => Initialize();

    public void Activate(bool b)
    {
        if (!b)
        {
            GameObject.SetActive(false);
            return;
        }
        if (hasInitialized) RestoreInitialState();
        GameObject.SetActive(true);
        Initialize();
    }
}
