/*
 * Holds the input names as compile-time constants, so a misspelled identifier stops the build
 * instead of passing as an unknown name at run time. The text is what identifies an input, and it
 * often differs from the identifier by its spaces. The first block names actions, while the second
 * mostly names stick, mouse, trigger and pad axes.
 */
namespace Game.Core;

/// <summary>The named buttons and axes the input layer polls each frame.</summary>
public static class InputNames
{
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Forward = "Forward";
    public const string Back = "Back";
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string Reload = "Reload";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Prone = "Prone";
    public const string Sprint = "Sprint";
    /// <summary>
    /// The space is part of the name, so nameof(LeanLeft) would give a different text.
    /// </summary>
    public const string LeanLeft = "Lean Left";
    public const string LeanRight = "Lean Right";
    public const string Use = "Use";
    public const string ToggleCamera = "Toggle Camera";
    public const string ThrowGrenade = "Throw Grenade";
    public const string MeleeAttack = "Melee Attack";
    public const string ToggleFlashlight = "Toggle Flashlight";
    public const string DropWeapon = "Drop Weapon";
    public const string BulletTime = "Bullet Time";
    public const string ToggleDeadzoneAiming = "Toggle Deadzone Aiming";
    public const string MainMenu = "Main Menu";
    public const string Pause = "Pause";
    public const string SelectNextWeapon = "Select Next Weapon";
    public const string SelectPreviousWeapon = "Select Previous Weapon";
    /// <summary>
    /// Written without a space, unlike "Toggle Camera". It is a separate name from "Force", not a
    /// variant of it.
    /// </summary>
    public const string ForceToggle = "ForceToggle";
    public const string Force = "Force";
    public const string WeaponWheel = "Weapon Wheel";

    public const string JoystickMoveX = "Joystick Move X";
    public const string JoystickMoveY = "Joystick Move Y";
    public const string JoystickLookX = "Joystick Look X";
    public const string JoystickLookY = "Joystick Look Y";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse Scroll Wheel";
    public const string XboxRTrigger = "Xbox R Trigger";
    public const string XboxLTrigger = "Xbox L Trigger";
    public const string XboxDpadX = "Xbox Dpad X";
    public const string XboxDpadY = "Xbox Dpad Y";
    /// <summary>
    /// Also one word, although its neighbours in this block have spaces.
    /// </summary>
    public const string ForceSelect = "ForceSelect";
}
