using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using Pasture.World;

namespace Pasture.Desktop.Simulation;

/// <summary>
/// The simulated player's finger: presses a scene button the way the pointer does, and only when a player could
/// reach it (shown, interactable, and not behind a dialog or the input blocker of a camera move).
/// </summary>
internal sealed class GameControls
{
    private static readonly PointerEventData Finger = new() { button = PointerButton.Left };

    private readonly Transform _dialogs;
    private readonly CloseButton _closeButton;

    public GameControls(GameObject dialogs, CloseButton closeButton)
    {
        _dialogs = dialogs.transform;
        _closeButton = closeButton;
    }

    /// <summary>True while the camera of a farm opening, a grade-up or a new animal holds the screen.</summary>
    public static bool Blocked => GameManager.Instance?._uiDisable is { gameObject.activeSelf: true };

    /// <summary>The dialog on top of the open ones, or null when the HUD and the world are in front.</summary>
    public GameObject? TopDialog
    {
        get
        {
            if (_closeButton._modals.Count > 0) return _closeButton._modals[^1];
            for (var i = 0; i < _dialogs.childCount; i++)
            {
                var child = _dialogs.GetChild(i).gameObject;
                if (child.activeSelf && child.GetComponent<Modal>() is not null) return child;
            }
            return null;
        }
    }

    /// <summary>The HUD takes a press: no dialog is open and no camera move blocks the screen.</summary>
    public bool HudFree => !Blocked && TopDialog is null;

    public T? Dialog<T>(string name) where T : Modal => _dialogs.Find(name)?.GetComponent<T>();

    public bool HasDialog(string name) => _dialogs.Find(name) is not null;

    /// <summary>Presses and releases <paramref name="target"/>; false when it is hidden or does not take presses.</summary>
    public static bool Press(GameObject? target)
    {
        var button = target?.GetComponent<Button>();
        if (button is null || !button.isActiveAndEnabled || !button.IsInteractable()) return false;
        button.OnPointerDown(Finger);
        button.OnPointerUp(Finger);
        button.OnPointerClick(Finger);
        return true;
    }

    /// <summary>Closes the top dialog with its close control, as the player's cross does.</summary>
    public bool CloseTop()
    {
        if (TopDialog is null) return false;
        return Press(_closeButton.gameObject);
    }
}
