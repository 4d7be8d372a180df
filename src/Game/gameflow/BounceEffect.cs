using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>
/// The scale swing and colour flash shared by the image and text bounces. One scale and one colour routine run per
/// widget: a new start replaces the running pair, so widgets restarted at every highlight step never pile up.
/// The swing reads its factors and time every frame, so the player can quicken the heart while it beats.
/// </summary>
public abstract class BounceEffect : Behaviour
{
    /// <summary>The pause at each end of the swing.</summary>
    private const float TurnPause = 0.1f;

    public bool animateScale = true;
    public Vector3 initialScale = Vector3.One;
    public float maxScale = 1.2f;
    public float minScale = 0.8f;
    public float animTime = 1f;
    public bool animateColor;
    public Color32 startAnimColour = new(255, 255, 255, 255);
    public Color32 endAnimColour = new(255, 255, 255, 255);
    public float colorAnimTime = 0.5f;

    [Transient] private Routine scaleRoutine;
    [Transient] private Routine colourRoutine;
    [Transient] private WaitSeconds turnPause;

    /// <summary>The graphic whose colour flashes.</summary>
    protected abstract Graphic ColourTarget { get; }

    /// <summary>Whether a finished swing or flash starts again.</summary>
    protected abstract bool Loops { get; }

    /// <summary>Whether the flash stops on the end colour.</summary>
    protected abstract bool OneWay { get; }

    /// <summary>The routines running now: 0, 1 or 2.</summary>
    public int RunningRoutines => (scaleRoutine is { IsRunning: true } ? 1 : 0) + (colourRoutine is { IsRunning: true } ? 1 : 0);

    /// <summary>Replaces the running pair with a fresh scale and colour routine, as the settings ask.</summary>
    protected void StartEffects()
    {
        StopEffects();
        if (!GameObject.ActiveInHierarchy) return;
        if (animateScale) scaleRoutine = StartRoutine(ScaleSwing());
        if (animateColor && ColourTarget.IsAlive()) colourRoutine = StartRoutine(ColourFlash());
    }

    protected void StopEffects()
    {
        StopRoutine(scaleRoutine);
        StopRoutine(colourRoutine);
        scaleRoutine = colourRoutine = null;
    }

    /// <summary>Back to the captured scale and the start colour.</summary>
    protected void RestoreInitialState()
    {
        Transform.LocalScale = initialScale;
        if (ColourTarget.IsAlive()) ColourTarget.Color = startAnimColour;
    }

    /// <summary>How far a pass is: a time of 0 or less is a pass already done.</summary>
    public static float Fraction(float clock, float time) => time > 0f ? Mathf.Clamp01(clock / time) : 1f;

    private IEnumerator ScaleSwing()
    {
        turnPause ??= new WaitSeconds(TurnPause);
        do
        {
            float clock = 0f;
            do
            {
                clock += Time.DeltaTime;
                Transform.LocalScale = Vector3.Lerp(initialScale * minScale, initialScale * maxScale, Fraction(clock, animTime));
                yield return null;
            } while (clock < animTime);
            yield return turnPause;
            clock = 0f;
            do
            {
                clock += Time.DeltaTime;
                Transform.LocalScale = Vector3.Lerp(initialScale * maxScale, initialScale * minScale, Fraction(clock, animTime));
                yield return null;
            } while (clock < animTime);
            yield return turnPause;
        } while (Loops);
    }

    // Each pass lasts at least one frame, so a colour time of 0 can never hold the frame.
    private IEnumerator ColourFlash()
    {
        do
        {
            float clock = 0f;
            do
            {
                clock += Time.DeltaTime;
                SetColour(startAnimColour, endAnimColour, Fraction(clock, colorAnimTime));
                yield return null;
            } while (clock < colorAnimTime);
            if (OneWay) yield break;
            clock = 0f;
            do
            {
                clock += Time.DeltaTime;
                SetColour(endAnimColour, startAnimColour, Fraction(clock, colorAnimTime));
                yield return null;
            } while (clock < colorAnimTime);
        } while (Loops);
    }

    private void SetColour(Color32 from, Color32 to, float t)
    {
        var target = ColourTarget;
        if (target.IsAlive()) target.Color = Color32.Lerp(from, to, t);
    }
}
