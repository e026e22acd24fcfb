namespace Pasture.Engine.UI;

/// <summary>The pointer as the user-interface handlers see it. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; set; }

    /// <summary>Which finger: the mouse is always the first one, 0.</summary>
    public int pointerId { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }
    public PointerButton button { get; set; }

    /// <summary>The object that took the press (a press handler, or else a click handler, up from the hit).</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object under the pointer when it went down, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The object that receives drag events.</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>The topmost hit under the pointer now.</summary>
    public GameObject? pointerEnter { get; set; }

    public bool dragging { get; set; }

    /// <summary>Cleared once the pointer moves past the drag threshold: the press can no longer become a click.</summary>
    public bool eligibleForClick { get; set; }

    public Vector2 scrollDelta { get; set; }
    public int clickCount { get; set; }
    public float clickTime { get; set; }
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset()
    {
        used = false;
    }
}
