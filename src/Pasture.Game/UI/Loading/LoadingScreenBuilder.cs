namespace Pasture.UI.Loading;

/// <summary>Builds the busy overlay over everything: a dim layer that takes every tap and a turning spinner.</summary>
public static class LoadingScreenBuilder
{
    public static LoadingModal Build(Transform safe)
    {
        var root = Stretch("LoadingModal", safe);
        var loading = root.gameObject.AddComponent<LoadingModal>();
        var overlay = Stretch("Overlay", root);
        Image(overlay, null, new Color(0.1f, 0.07f, 0.05f, 0.45f), raycast: true);
        Image(Rect("Back", overlay, Centre, Vector2.Zero, new Vector2(180, 180)), "loading_back");
        loading._image = Image(Rect("Spinner", overlay, Centre, Vector2.Zero, new Vector2(132, 132)), "loading_spinner");
        loading._overlay = overlay.gameObject;
        return loading;
    }
}
