/*
 * Holds camera bob presets for five stances and copies a chosen one into the two bob components.
 * The vertical component takes the angle swings as well as its own travel, and both get the same
 * pace.
 */
namespace Game.Player;

/// <summary>The camera bob of one stance: sideways and vertical travel, pitch, roll and yaw swing, and the pace.</summary>
public readonly record struct BobAmounts(float Horizontal, float Vertical, float Pitch, float Roll, float Yaw, float Speed)
{
    public static readonly BobAmounts Walk = new(0.05f, 0.11f, 0.0175f, 0.01f, 0.01f, 12f);
    public static readonly BobAmounts Crouch = new(0.075f, 0.11f, 0.025f, 0.055f, 0.055f, 8f);
    public static readonly BobAmounts Prone = new(0.25f, 0.075f, 0.04f, 0.03f, 0.1f, 8f);
    public static readonly BobAmounts Zoom = new(0.016f, 0.0075f, 0.001f, 0.008f, 0.008f, 8f);
    public static readonly BobAmounts Sprint = new(0.135f, 0.16f, 0.12f, 0.075f, 0.075f, 19f);

    /// <summary>
    /// Either component may be null and is then skipped; the other still gets its values.
    /// </summary>
    public void ApplyTo(VerticalBob vertical, HorizontalBob horizontal)
    {
        if (vertical is not null)
        {
            vertical.bobbingAmount = Vertical;
            vertical.pitchingAmount = Pitch;
            vertical.rollingAmount = Roll;
            vertical.yawingAmount = Yaw;
            vertical.bobbingSpeed = Speed;
        }
        if (horizontal is not null)
        {
            horizontal.bobbingAmount = Horizontal;
            horizontal.bobbingSpeed = Speed;
        }
    }
}
