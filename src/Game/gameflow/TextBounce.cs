using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>A pulsing interface text: while enabled its scale swings between the minimum and maximum factor of its first scale.</summary>
public class TextBounce : Behaviour
{
    public bool animateScale = true;
    public Vector3 initialScale;
    public float maxScale = 1.2f;
    public float minScale = 0.9f;
    public float animTime = 0.5f;
    public bool animateColor;
    public Text image;
    public Color startAnimColour = Color.White;
    public Color endAnimColour = Color.White;
    public float colorAnimTime = 0.5f;
    [Transient] private float clock;

    protected override void Start()
    {
        initialScale = Transform.LocalScale;
        if (!image.IsAlive()) image = GetComponent<Text>();
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (animateScale && animTime > 0f)
            Transform.LocalScale = initialScale * Mathf.Lerp(minScale, maxScale, Mathf.PingPong(clock / animTime, 1f));
        if (animateColor && colorAnimTime > 0f && image.IsAlive())
            image.Color = Color.Lerp(startAnimColour, endAnimColour, Mathf.PingPong(clock / colorAnimTime, 1f));
    }
}
