using System.Reflection;
using Pasture.Engine.Core;
using Pasture.World;

namespace Pasture.Game.Tests.World;

public class SceneWiringTests
{
    // Public references a built scene may leave empty, as Type.field, each with its reason. Keep it short: a screen
    // that lands wires its reference and leaves this list.
    private static readonly string[] MayStayEmpty =
    [
        "GameManager._tutorialMaskTarget", // set by the tutorial step that points at a button
        "GameManager._tutorialAnimal", // the animal the tutorial spawns
        "TutorialManager._arrowObj", // the arrow a tutorial step creates and removes
        "DeviceTimeChecker._indicator", // optional spinner; the desktop's check answers at once
        "UIManager._farmBgImage", // the farm shortcut keeps its own card
        "GameManager._adManager", // ads: still to come
        "SettingModal._reviewText", // the settings' review entry does nothing, so no button for it is shown
    ];

    [Fact]
    public void Every_public_scene_reference_of_the_main_scene_is_wired_by_its_builder()
    {
        using var scene = new MainSceneHost();
        var empty = EmptyReferences().Except(MayStayEmpty).ToArray();
        Assert.True(empty.Length == 0, "left empty by the builder: " + string.Join(", ", empty));
    }

    private static IEnumerable<string> EmptyReferences()
    {
        var game = typeof(GameManager).Assembly;
        foreach (var behaviour in EngineObject.FindObjectsOfType<Behaviour>(includeInactive: true).Where(b => b.GetType().Assembly == game))
            foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (IsSceneReference(field.FieldType) && field.GetValue(behaviour) is null)
                    yield return behaviour.GetType().Name + "." + field.Name;
    }

    private static bool IsSceneReference(Type type) => typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);
}
