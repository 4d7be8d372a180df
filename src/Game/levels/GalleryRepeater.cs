using Engine;

namespace Game.Levels;

/// <summary>Runs a gallery station's action again and again, so a one-shot component keeps showing what it does.</summary>
public class GalleryRepeater : Behaviour
{
    public float interval = 3f;
    public Action action;
    private float left;

    protected override void Start() => left = interval;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left > 0f) return;
        left = interval;
        action?.Invoke();
    }
}
