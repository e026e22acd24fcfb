namespace Pasture.Engine.UI;

/// <summary>Fades a whole subtree and can make it ignore the pointer.</summary>
public class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }
}
