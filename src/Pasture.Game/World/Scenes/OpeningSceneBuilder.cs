/*
 * Assembles the opening scene in code. Build creates the audio object and the Opening component,
 * then fills that component's fields: the targets and the dog come from the tap field, the shots
 * from Cameras, the title and the iris from Canvas. Nothing is returned, so Opening holds the
 * references to what is built for it. Shot heights are offsets from TapFieldY and move with that
 * constant.
 */
using Pasture.UI.Tutorial;
using Pasture.World.Boot;
using static Pasture.World.Scenes.WorldLayout;

namespace Pasture.World.Scenes;

/// <summary>Builds "OpeningScene": the tap pasture with its dog, the film's three cameras, the title and the iris.</summary>
internal static class OpeningSceneBuilder
{
    /// <summary>Where the title rests (its anchored zero) and where it drops from.</summary>
    public static readonly Vector2 TitleDrop = new(0, 1100);

    public const float IrisOpenScale = 8f;

    public static void Build()
    {
        ContentLibrary.LoadAll();
        AudioManager.Create(new GameObject("AudioManager"));
        var opening = new GameObject("Opening").AddComponent<Opening>();
        Services.Promo.MarloRec.Place();
        MainSceneWorld.Light();
        var field = MainSceneWorld.TapField();
        opening._bg00 = field;
        // Children are matched by name, Target0 to Target6 here and LastTarget0 to LastTarget2
        // below, and added in the order of their numbers. A name the field lacks throws here,
        // while the scene is being built.
        for (var r = 0; r < 7; r++) opening._target.Add(field.transform.Find($"Target{r}")!.gameObject);
        for (var k = 0; k < 3; k++) opening._lastTarget.Add(field.transform.Find($"LastTarget{k}")!.gameObject);
        var dog = field.transform.Find("Dog")!.gameObject;
        // Each bool parameter is paired with a clip. The two names differ in the case of their
        // first letter, so code that sets them must copy each as spelled.
        dog.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController(ModelRecipes.SheepdogModel).Bool("isBarking", "bark").Bool("IsIdle", "idle");
        opening._dog = dog;
        opening._vCamera = Cameras();
        Canvas(opening);
    }

    private static List<VirtualCamera> Cameras()
    {
        var main = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = main.AddComponent<Camera>();
        cam.fieldOfView = 45f;
        cam.farClipPlane = 200f;
        main.AddComponent<CameraBrain>();
        main.AddComponent<CameraAspectComponents>();
        var y = TapFieldY;
        // The lead sheep stops near (-4, 27) facing the dog at (1.5, 24): the lane from its end, the two seen
        // side on across the lane, and the charge head-on down the lane.
        List<VirtualCamera> shots =
        [
            Shot("OpVCam0", 10, new Vector3(-1f, y + 5f, 14f), new Vector3(-3f, y + 0.5f, 29f)),
            Shot("OpVCam1", 11, new Vector3(-8f, y + 2f, 28.5f), new Vector3(1.5f, y + 0.6f, 24.5f)),
            Shot("OpVCam2", 12, new Vector3(-4.2f, y + 1.2f, 19f), new Vector3(-4f, y + 0.6f, 26.7f)),
        ];
        // The camera starts in the pose of shot 0, the one shot left active, so the view is right
        // before anything blends or cuts.
        main.transform.position = shots[0].transform.position;
        main.transform.rotation = shots[0].transform.rotation;
        shots[1].gameObject.SetActive(false);
        shots[2].gameObject.SetActive(false);
        return shots;
    }

    private static VirtualCamera Shot(string name, int priority, Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject(name);
        var v = go.AddComponent<VirtualCamera>();
        v.Priority = priority;
        v.fieldOfView = 45f;
        // Position comes before LookAt, which aims from where the object stands at that moment;
        // the other way round the shot would be aimed from the origin.
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return v;
    }

    private static void Canvas(Opening opening)
    {
        var (_, safe) = MainSceneHud.Canvas();
        var logo = BootSceneBuilder.Logo(safe, new Vector2(0.5f, 0.62f), TitleDrop);
        // Built at its drop offset, 1100 above its resting place, and kept inactive until
        // something shows it.
        logo.gameObject.SetActive(false);
        opening._logo = logo;

        (opening._mask, opening._maskImage) = TutorialScreenBuilder.Iris(safe, "Mask", "MaskImage", IrisOpenScale);
    }
}
