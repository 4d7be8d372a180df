using System.Collections;
using Engine;

namespace Game.Gameflow;

/// <summary>
/// Steps the weapon list while a finger drags from the handle: each move of more than the sensitivity from the
/// last anchor is one step. The drag follows its finger by id, so another finger lifting (the move stick's) leaves it
/// alone; on the desktop the mouse is that finger.
/// </summary>
public class UI_WeaponsScroll : Behaviour
{
    private const int NoFinger = int.MinValue;
    private static UI_WeaponsScroll s;

    public bool isScrolling;
    /// <summary>The dragging finger's id.</summary>
    public int touchIndex = NoFinger;
    public int currentTouchCount;
    public float scrollSensitibity = 40f;
    public Vector2 lastPointerPosition;
    public SCROLL_DIRECTION scrollDirection = SCROLL_DIRECTION.Vertical;
    public bool cachePosReset;
    public float cachePos;
    public UI_WeaponScrollSystem ui_WeaponScrollSystem;

    public static UI_WeaponsScroll S
    {
        get
        {
            if (s.IsAlive()) return s;
            Log.Error("UI Weapons Scroll:S getter - Attempt to get value of S before it has been set.");
            return null;
        }
        set
        {
            if (s.IsAlive()) Log.Error("UI Weapons Scroll:S setter - Attempt to set S when it has already been set.");
            s = value;
        }
    }

    /// <summary>Whether the scene has a scroller, asked without the getter's error.</summary>
    public static bool Exists => s.IsAlive();

    protected override void Awake() => S = this;

    protected override void OnDestroy()
    {
        if (s == this) s = null;
    }

    protected override void Update()
    {
        currentTouchCount = Input.TouchCount;
        if (isScrolling && !FingerDown(touchIndex, out _)) StopScrolling();
    }

    /// <summary>Starts a drag with the newest finger.</summary>
    public void StartScrolling() => StartScrolling(Input.TouchCount > 0 ? Input.GetTouch(Input.TouchCount - 1).FingerId : NoFinger);

    /// <summary>Starts a drag that follows <paramref name="fingerId"/>.</summary>
    public void StartScrolling(int fingerId)
    {
        if (isScrolling) return;
        isScrolling = true;
        touchIndex = fingerId;
        if (FingerDown(fingerId, out var at)) lastPointerPosition = at;
        if (ui_WeaponScrollSystem.IsAlive()) ui_WeaponScrollSystem.DisplayWeaponSelect();
        StartRoutine(Drag());
    }

    public void StopScrolling()
    {
        if (ui_WeaponScrollSystem.IsAlive()) ui_WeaponScrollSystem.SelectHighlightedWeapon();
        cachePosReset = false;
        isScrolling = false;
    }

    /// <summary>Screen y grows downward; the list counts upward, so a vertical list reads the height from the bottom.</summary>
    public void UpdateCachePos(float x, float y)
    {
        float position = scrollDirection == SCROLL_DIRECTION.Horizontal ? x : -y;
        if (!cachePosReset)
        {
            cachePos = position;
            cachePosReset = true;
            return;
        }
        float sensitivity = MathF.Abs(scrollSensitibity);
        if (MathF.Abs(position - cachePos) <= sensitivity) return;
        cachePosReset = false;
        if (ui_WeaponScrollSystem.IsAlive()) ui_WeaponScrollSystem.HighlightNextWeapon(position > cachePos + sensitivity ? 1 : -1);
    }

    private IEnumerator Drag()
    {
        while (isScrolling)
        {
            if (FingerDown(touchIndex, out var at)) lastPointerPosition = at;
            UpdateCachePos(lastPointerPosition.X, lastPointerPosition.Y);
            yield return null;
        }
    }

    private static bool FingerDown(int fingerId, out Vector2 position)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != fingerId || touch.Phase == TouchPhase.Ended) continue;
            position = touch.Position;
            return true;
        }
        position = default;
        return false;
    }
}
