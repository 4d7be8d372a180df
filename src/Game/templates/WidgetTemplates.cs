/*
 * Builds three pieces of UI in code and wires their components to the objects they drive. Dress is
 * the entry point for the gameplay display: it creates the toast panel at once, but registers
 * HitMarker only as a builder, so no marker exists yet. HitMarker assembles the ring and takes its
 * animator controller from Fades, whose clips come from Scale. PowerList stands apart: it hangs
 * the list under the pause screen's transform and gives the container two templates, PowerEntry
 * and NoPowers.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Gameflow;
using Game.Weapons;

namespace Game.Templates;

/// <summary>
/// The display's small widgets: the toast panel under the vitals, the "UI_HitMarker" resource the display makes its
/// hit marker from, and the pause screen's Force power list.
/// </summary>
public static class WidgetTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// One pair of names serves the controller's parameters, its transitions and the marker's
    /// trigger fields, so a rename here keeps the three in step.
    /// </summary>
    public const string FadeInTrigger = "FadeIn", FadeOutTrigger = "FadeOut";
    /// <summary>The mask's sizes: at rest, then growing with each hit of a burst.</summary>
    public static readonly Vector2[] MaskSteps = [new(36f, 36f), new(44f, 44f), new(54f, 54f), new(66f, 66f), new(80f, 80f)];

    /// <summary>Gives the display its toasts and registers its hit marker.</summary>
    public static void Dress(GameplayCanvas display)
    {
        display._UI_NotificationSystem = Notifications(display.Transform);
        Resources.Register(GameplayCanvas.HitMarkerResource, HitMarker);
    }

    /// <summary>The toast panel, hidden until a toast shows; the system sits on the always-active display beside it.</summary>
    public static UI_NotificationSystem Notifications(Transform display)
    {
        var panel = UiParts.Panel("Notification Panel", display, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(460f, 56f), UiParts.Dim);
        var system = display.GameObject.AddComponent<UI_NotificationSystem>();
        system.notificationPanel = panel.GameObject;
        system.notificationText = UiParts.Label(panel.Transform, "Text", Centre, new Vector2(0f, 0f), new Vector2(440f, 48f), "", 24, TextAnchor.MiddleCenter, FontStyle.Bold, pivot: Centre);
        system.newText = UiParts.Label(panel.Transform, "New", new Vector2(0f, 1f), new Vector2(8f, 14f), new Vector2(80f, 24f), "NEW!", LevelDisplay.SmallText, TextAnchor.MiddleLeft, FontStyle.Bold);
        system.newText.Color = UiParts.Gold;
        panel.GameObject.SetActive(false);
        return system;
    }

    /// <summary>A red ring round the crosshair that pops in at the first hit and shrinks away after a pause.</summary>
    public static GameObject HitMarker()
    {
        var root = GameObject.Template("UI_HitMarker");
        root.AddComponent<RectTransform>().Place(Centre, Vector2.Zero, new Vector2(100f, 100f), Centre);
        var mask = new GameObject("Mask", root.Transform).AddComponent<RectTransform>();
        // The ring starts at the first step, 36 by 36, inside a root of 100 by 100. Its size lives
        // on this child and the animated scale on the root, so growing with a burst and popping in
        // don't overwrite each other.
        mask.Place(Centre, Vector2.Zero, MaskSteps[0], Centre);
        var image = mask.GameObject.AddComponent<Image>();
        (image.Sprite, image.Color, image.RaycastTarget) = (UiParts.Ring(64), new Color(1f, 0.25f, 0.2f, 0.9f), false);

        var marker = root.AddComponent<UI_HitMarker>();
        marker.mask = image;
        // A copy, so changes to the marker's list leave the shared MaskSteps as they are.
        marker.maskSizeSteps = new List<Vector2>(MaskSteps);
        marker.animFadeInTrigger = FadeInTrigger;
        marker.animFadeOutTrigger = FadeOutTrigger;
        marker.anim = root.AddComponent<Animator>();
        marker.anim.Controller = Fades();
        return root;
    }

    /// <summary>
    /// Three states: Hidden at rest, Shown after the fade-in trigger, and Fade Out after the other,
    /// which leads back to Hidden by itself.
    /// </summary>
    private static AnimatorController Fades()
    {
        var c = new AnimatorController("Hit marker").AddParameter(FadeInTrigger, AnimatorParameterType.Trigger).AddParameter(FadeOutTrigger, AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        var hidden = layer.AddState("Hidden", Scale("Hit Marker Hidden", (0f, 0f)));
        hidden.Loop = true;
        layer.DefaultState = hidden;
        // Overshoots before it settles: a ring 36 wide goes from 14.4 to 39.6 at 0.08 seconds and
        // is back at 36 at 0.14.
        var shown = layer.AddState("Shown", Scale("Hit Marker In", (0f, 0.4f), (0.08f, 1.1f), (0.14f, 1f)));
        var gone = layer.AddState("Fade Out", Scale("Hit Marker Out", (0f, 1f), (0.2f, 0f)));
        // Taken from any state, so a hit that lands while the ring is shrinking brings it back
        // without waiting for Hidden.
        layer.AddAnyStateTransition(shown).When(FadeInTrigger);
        layer.AddAnyStateTransition(gone).When(FadeOutTrigger);
        // Waits for the whole shrinking clip, 0.2 seconds. That clip ends at scale 0, as Hidden
        // does, so the change can't be seen.
        gone.AddTransition(hidden).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// The empty path animates the object the animator sits on. X and Y share one curve, so the
    /// ring stays round, while Z is held at 1.
    /// </summary>
    private static AnimationClip Scale(string name, params (float Time, float Value)[] keys)
    {
        var curve = AnimationCurve.Linear(keys);
        return new AnimationClip(name).SetScale("", curve, curve, AnimationCurve.Constant(1f));
    }

    /// <summary>The pause screen's list of powers with their levels, on the left of the buttons.</summary>
    public static UI_ForcePowerContainer PowerList(Transform pause)
    {
        var panel = UiParts.Panel("Force Powers", pause, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(380f, 300f), new Color(0f, 0f, 0f, 0.6f));
        UiParts.Label(panel.Transform, "Title", new Vector2(0f, 1f), new Vector2(14f, -6f), new Vector2(350f, 30f), "FORCE POWERS", 22, TextAnchor.MiddleLeft, FontStyle.Bold);
        // As wide as the entries, which are 76 high. With the spacing of 8, three of them take 3 *
        // 76 + 2 * 8 = 244 of the 250 here, so a fourth would run past the end.
        var list = UiParts.Rect("List", panel.Transform, new Vector2(0f, 1f), new Vector2(10f, -44f), new Vector2(360f, 250f));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        var container = list.GameObject.AddComponent<UI_ForcePowerContainer>();
        container.UI_PowerItem_prefab = PowerEntry();
        container.UI_NoAvailablePowers_prefab = NoPowers();
        container.so_ForcePowers = [PowerAssets.Push(), PowerAssets.Pull()];
        return container;
    }

    private static GameObject PowerEntry()
    {
        var root = GameObject.Template("Power Entry");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(360f, 76f);
        root.AddComponent<Image>().Color = UiParts.Plate;
        var item = root.AddComponent<UI_Power_Item>();
        // Centred at 38 and 56 wide, the icon spans 10 to 66, which is why the name, the
        // description and the bar start at 74.
        var icon = UiParts.Rect("Icon", root.Transform, new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(56f, 56f), Centre).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        item.powerIcon = icon;
        item.powerName_text = UiParts.Label(root.Transform, "Name", new Vector2(0f, 1f), new Vector2(74f, -4f), new Vector2(200f, 26f), "", 22, TextAnchor.MiddleLeft, FontStyle.Bold);
        item.powerLevel_text = UiParts.Label(root.Transform, "Level", new Vector2(1f, 1f), new Vector2(-80f, -4f), new Vector2(72f, 26f), "", 22, TextAnchor.MiddleRight, FontStyle.Bold);
        item.powerLevel_text.Color = UiParts.Gold;
        item.powerDescription_text = UiParts.Label(root.Transform, "Description", new Vector2(0f, 1f), new Vector2(74f, -28f), new Vector2(280f, 26f), "", LevelDisplay.SmallText, TextAnchor.MiddleLeft);
        foreach (var label in new[] { item.powerName_text, item.powerLevel_text, item.powerDescription_text }) label.SupportRichText = true;

        var back = UiParts.Rect("Experience", root.Transform, new Vector2(0f, 0f), new Vector2(74f, 8f), new Vector2(276f, 10f), Vector2.Zero);
        back.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.17f, 0.9f);
        var fill = UiParts.Rect("Fill", back.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The fill was created with zero size and takes its extent from the bar through this call;
        // the slider then drives the rectangle to show its value.
        fill.Stretch();
        fill.GameObject.AddComponent<Image>().Color = new Color(0.45f, 0.75f, 1f);
        var slider = back.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // Display only: an interactable slider would let the player drag the experience.
        slider.Interactable = false;
        item.experienceSlider = slider;
        return root;
    }

    private static GameObject NoPowers()
    {
        var root = GameObject.Template("No Powers");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(360f, 40f);
        UiParts.Label(root.Transform, "Text", Centre, Vector2.Zero, new Vector2(340f, 36f), "No powers learnt yet.", LevelDisplay.SmallText, TextAnchor.MiddleCenter, pivot: Centre);
        return root;
    }
}
