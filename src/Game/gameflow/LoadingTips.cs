using Engine;
using Engine.UI;

namespace Game.Gameflow;

/// <summary>A tip on the loading panel, drawn afresh each time the panel shows.</summary>
public class LoadingTips : Behaviour
{
    public Text tipText;
    public string[] tips = Array.Empty<string>();

    protected override void OnEnable()
    {
        if (tipText.IsAlive()) tipText.Value = GetRandomTip();
    }

    /// <summary>A tip drawn uniformly from the list; empty when there is none.</summary>
    public string GetRandomTip() => tips is { Length: > 0 } ? tips[Engine.Random.Range(0, tips.Length)] ?? "" : "";
}
