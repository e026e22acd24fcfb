namespace Pasture.Compliance.View;

/// <summary>Shows and hides another object with this one: the countdown label's backdrop follows the label.</summary>
public sealed class ActiveTwin : Behaviour
{
    public GameObject? twin;

    protected override void OnEnable() => twin?.SetActive(true);

    protected override void OnDisable() => twin?.SetActive(false);
}
