/*
 * Wraps Tweens.To for common properties: each helper passes a getter and a setter that close over
 * the object, then sets the tween's target. The tween is registered as soon as a helper is called,
 * but the getter runs only when it first plays after its delay, so the start value is the one at
 * that moment. The target lets Tweens.Kill find the tween, and ends it once an engine object used
 * as target is no longer alive.
 */
using Pasture.Engine.Rendering;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tweening;

/// <summary>Tweens of transforms, user-interface elements and materials, each targeting the object it moves.</summary>
public static class TweenExtensions
{
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.position, v => t.position = v, to, duration).SetTarget(t);

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.localPosition, v => t.localPosition = v, to, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, to, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// The angles become one quaternion at the call and Slerp takes the shorter arc, so a
    /// three-quarter turn from rest runs as a quarter turn the other way.
    /// </summary>
    public static Tween TweenRotate(this Transform t, Vector3 toEuler, float duration) =>
        Tweens.To(() => t.rotation, v => t.rotation = v, Mathf.Euler(toEuler), duration).SetTarget(t);

    public static Tween TweenLocalRotate(this Transform t, Vector3 toEuler, float duration) =>
        Tweens.To(() => t.localRotation, v => t.localRotation = v, Mathf.Euler(toEuler), duration).SetTarget(t);

    /// <summary>Moves along a Catmull-Rom curve from where the object is, through every waypoint.</summary>
    public static Tween TweenPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, bool local = false, int resolution = 10)
    {
        // Checked here so that the caller gets the exception; one thrown later in the setter would
        // only be logged by the tween.
        if (waypoints.Count < 1) throw new ArgumentException("a path needs at least one waypoint", nameof(waypoints));
        CatmullRomPath? path = null;
        // The tweened value is the progress itself, 0 to 1, so easing changes the speed along the
        // curve rather than its shape. A back curve can take p outside 0..1.
        return Tweens.To(() => 0f, p =>
        {
            // Built on the first setter call, after any delay, so the curve starts where the
            // object is then. Later calls and loops reuse it. The waypoints are copied only here,
            // so edits to the caller's list before that still count.
            if (path is null)
            {
                var all = new List<Vector3>(waypoints.Count + 1) { local ? t.localPosition : t.position };
                all.AddRange(waypoints);
                path = new CatmullRomPath(all, resolution);
            }
            var point = path.Evaluate(p);
            if (local) t.localPosition = point;
            else t.position = point;
        }, 1f, duration).SetTarget(t);
    }

    public static Tween TweenAnchorPos(this RectTransform t, Vector2 to, float duration) =>
        Tweens.To(() => t.anchoredPosition, v => t.anchoredPosition = v, to, duration).SetTarget(t);

    public static Tween TweenSizeDelta(this RectTransform t, Vector2 to, float duration) =>
        Tweens.To(() => t.sizeDelta, v => t.sizeDelta = v, to, duration).SetTarget(t);

    /// <summary>
    /// The colour is read again at each step and only its alpha replaced, so red, green and blue
    /// set by other code during the fade survive.
    /// </summary>
    public static Tween TweenFade(this Graphic g, float toAlpha, float duration) =>
        Tweens.To(() => g.color.a, a => g.color = g.color.WithAlpha(a), toAlpha, duration).SetTarget(g);

    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.To(() => g.color, c => g.color = c, to, duration).SetTarget(g);

    /// <summary>
    /// The group's alpha setter clamps to 0..1, so the overshoot of a back curve is cut off at
    /// those limits.
    /// </summary>
    public static Tween TweenFade(this CanvasGroup g, float toAlpha, float duration) =>
        Tweens.To(() => g.alpha, a => g.alpha = a, toAlpha, duration).SetTarget(g);

    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tweens.To(() => image.fillAmount, v => image.fillAmount = v, to, duration).SetTarget(image);

    /// <summary>Colour tween of a material; pass the owner so the tween stops when the object goes away.</summary>
    public static Tween TweenColor(this Material m, Color to, float duration, EngineObject? owner = null) =>
        Tweens.To(() => m.color, c => m.color = c, to, duration).SetTarget((object?)owner ?? m);
}
