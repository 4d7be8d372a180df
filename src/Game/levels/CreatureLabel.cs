using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Npcs.Brains;

namespace Game.Levels;

/// <summary>
/// A look aid over a creature: its brain state and hit points on a small sign turned to the camera. The texts of
/// every state are made when the hit points change, so a change of state alone costs nothing.
/// </summary>
public sealed class CreatureLabel : Behaviour
{
    private const string Stopped = "Stopped";

    public AIBrain brain;
    public Character character;
    public Text text;

    [Transient] private string shownState;
    [Transient] private float shownHitPoints = float.NaN;
    [Transient] private Dictionary<string, string> texts;

    protected override void LateUpdate()
    {
        if (!brain.IsAlive() || !character.IsAlive() || !text.IsAlive()) return;
        string state = brain.CurrentState?.StateName ?? Stopped;
        float hitPoints = MathF.Round(character.current_hp);
        if (hitPoints != shownHitPoints)
        {
            shownHitPoints = hitPoints;
            shownState = null;
            MakeTexts(hitPoints);
        }
        if (!ReferenceEquals(state, shownState))
        {
            shownState = state;
            if (!texts.TryGetValue(state, out var shown)) shown = Line(state, hitPoints);
            text.Value = shown;
        }
        var camera = Camera.Main;
        if (camera.IsAlive())
        {
            // Upright, turned about the vertical only, so the text stays level.
            var away = Transform.Position - camera.Transform.Position;
            away.Y = 0f;
            if (away.LengthSquared() > 1e-6f) Transform.Rotation = Rotation.LookRotation(away);
        }
    }

    private void MakeTexts(float hitPoints)
    {
        texts ??= new Dictionary<string, string>();
        texts.Clear();
        texts[Stopped] = Line(Stopped, hitPoints);
        foreach (var state in brain.States) texts[state.StateName] = Line(state.StateName, hitPoints);
    }

    private static string Line(string state, float hitPoints) => state + "   " + Invariant.ToString(hitPoints) + " HP";

    /// <summary>Puts a label <paramref name="height"/> metres above <paramref name="over"/>, reading the creature's brain and character.</summary>
    public static CreatureLabel Attach(Transform over, float height, AIBrain brain, Character character)
    {
        var canvas = new GameObject("State label", over).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(160f, 30f);
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        canvas.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.08f, 0.7f);
        var text = RectTransform.CreateStretched("Text", canvas.Transform).GameObject.AddComponent<Text>();
        text.FontSize = 18;
        text.Color = new Color(0.9f, 1f, 0.8f);
        text.Alignment = TextAnchor.MiddleCenter;
        var label = canvas.GameObject.AddComponent<CreatureLabel>();
        label.brain = brain;
        label.character = character;
        label.text = text;
        return label;
    }
}
