/*
 * Keeps its registered toggles exclusive: a toggle that turns on calls NotifyToggleOn, which
 * switches the others off through their own setters, and since switching off never calls the group
 * back, the exchange ends there.
 */
namespace Pasture.Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> false, the one on stays on when clicked.</summary>
public class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    public bool allowSwitchOff { get; set; }

    internal void RegisterToggle(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        // Loops over a copy because setting isOn runs listeners, and one that moves a toggle in or
        // out of the group would change the list during enumeration.
        foreach (var t in _toggles.ToArray())
        {
            if (ReferenceEquals(t, on) || t == null) continue;
            if (notify) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
            if (t != null && t.isOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t != null && t.isOn).ToArray();

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t == null) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }
}
