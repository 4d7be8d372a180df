using Engine;
using Engine.UI;

namespace Game.Npcs;

/// <summary>
/// A floating damage number: shown with a text, it rises by <see cref="yDistance"/> (with an optional sideways
/// jitter), fades with an accelerating fade and switches itself off once transparent.
/// </summary>
public class DamageUIText : Behaviour
{
    /// <summary>The fade grows by a tenth for each 60th of a second, whatever the frame rate.</summary>
    private const float FadeGrowthPerTick = 1.1f, TicksPerSecond = 60f;

    public Text textm;
    public float horizontalOffsetRange;
    public float startTime;
    public bool animate;
    public float speed = 1f;
    public float fadeSpeed = 1f;
    public float journeyLength;
    public float yDistance = 1f;
    public Vector3 endPosition;
    public Color startColour = Color.White;
    public Color fadeColor = new(1f, 1f, 1f, 0f);
    public float distCovered, fracJourney;
    public Vector3 originPos;
    public RectTransform rectTransform;
    public Vector2 initialAnimPos;

    // Filled on first use: each whole number below 1000 is written once, and the first hit costs one string, not a table.
    private static readonly string[] numbers = new string[1000];
    private bool displayed;

    /// <summary>The damage floored to a whole number, from cached strings below 1000 so a repeated hit allocates nothing.</summary>
    public static string WholeNumber(float damage)
    {
        int whole = (int)MathF.Floor(damage);
        if (whole < 0 || whole >= numbers.Length) return whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers[whole] ??= whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The origin and colour are taken at creation: a label under a bar that is hidden at once never starts before its first hit.
    protected override void Awake()
    {
        textm ??= GetComponent<Text>();
        rectTransform = GetComponent<RectTransform>();
        if (textm is not null) startColour = textm.Color;
        originPos = Transform.LocalPosition;
    }

    protected override void Start()
    {
        if (displayed) return;
        ResetValues();
        GameObject.SetActive(false);
    }

    public void Display(string text)
    {
        displayed = true;
        animate = false;
        ResetValues();
        if (textm is not null) textm.Value = text;
        Calculate();
        GameObject.SetActive(true);
        animate = true;
    }

    protected override void OnEnable()
    {
        Calculate();
        animate = true;
    }

    protected override void OnDisable()
    {
        animate = false;
        ResetValues();
    }

    public void ResetValues()
    {
        Transform.LocalPosition = originPos;
        if (textm is not null) textm.Color = startColour;
        fadeSpeed = 1f;
    }

    public void Calculate()
    {
        startTime = Time.TimeSinceStart;
        if (rectTransform is null) return;
        var anchored = rectTransform.AnchoredPosition;
        if (horizontalOffsetRange > 0f)
        {
            initialAnimPos = anchored + new Vector2(Random.Range(-horizontalOffsetRange, horizontalOffsetRange), 0f);
            rectTransform.AnchoredPosition = initialAnimPos;
            anchored = initialAnimPos;
        }
        endPosition = new Vector3(anchored.X, anchored.Y + yDistance, 0f);
        // In the label's own anchored units: the rise takes as long wherever the NPC stands.
        journeyLength = Vector2.Distance(anchored, new Vector2(endPosition.X, endPosition.Y));
    }

    protected override void Update()
    {
        if (!animate) return;
        float dt = Time.DeltaTime;
        fadeSpeed *= MathF.Pow(FadeGrowthPerTick, dt * TicksPerSecond);
        distCovered = speed * (Time.TimeSinceStart - startTime);
        fracJourney = journeyLength > 0f ? distCovered / journeyLength : 1f;
        if (rectTransform is not null)
            rectTransform.AnchoredPosition = Vector2.Lerp(rectTransform.AnchoredPosition, new Vector2(endPosition.X, endPosition.Y), Mathf.Clamp01(fracJourney));
        if (textm is null) return;
        // The 60 fps step, compounded over this frame's share of ticks.
        float perTick = Mathf.Clamp01(fadeSpeed / TicksPerSecond);
        float keep = perTick >= 1f ? 0f : MathF.Pow(1f - perTick, dt * TicksPerSecond);
        var c = textm.Color;
        textm.Color = new Color(c.R + (fadeColor.R - c.R) * (1f - keep), c.G + (fadeColor.G - c.G) * (1f - keep),
            c.B + (fadeColor.B - c.B) * (1f - keep), keep == 0f ? fadeColor.A : c.A + (fadeColor.A - c.A) * (1f - keep));
        if (textm.Color.A == 0f) GameObject.SetActive(false);
    }
}
