/*
 * Places, rewards and removes the animals the player owns. Free animals sit in _freeAnimals and
 * their markers in _freeAnimalsUI under the same "type_n" key, so the two must change together.
 * DeployAllFreeAnimal fills the start points at scene start through DeployFreeAnimal, which also
 * stages a new animal's entrance when given position 0; UndeployFreeAnimal takes one back. Farm
 * animals come from a coroutine that tests positions over several frames and records them in
 * _farmAnimals. CreateAnimal builds both kinds, and SetFreeAnimalEnergy later picks a marker to
 * show its energy button.
 */
using System.Collections;
using Pasture.Engine.Navigation;
using Pasture.Engine.Physics;
using Pasture.UI.Animal;
using Pasture.World.Animals;

namespace Pasture.World;

// Placement of the owned animals: free animals at the meadow's start points with their energy markers, farm
// animals at the free positions of their farm.
public sealed partial class GameManager
{
    public const int MaxAnimalsPerKind = 10;
    public const string NewAnimalDialog = "AnimalConfirmModal";

    public void DeployAllFreeAnimal()
    {
        var data = DataManager.Instance;
        // Index 0 is left out because DeployFreeAnimal treats it as a new animal's entrance. Five
        // start points give 1 to 4; with none or one the list is empty and nothing is placed.
        var free = Enumerable.Range(1, Math.Max(0, _startPositions.Count - 1)).ToList();
        for (var kind = 0; kind < Config.FREE_ANIMAL_MODEL_NAME.Count; kind++)
        {
            for (var n = 0; n < data.GetDeployFreeAnimalNum(kind); n++)
            {
                // More placed animals than start points: the rest wait for a later start.
                if (free.Count == 0) return;
                var index = free[GameRandom.Shared.Next(free.Count)];
                Log.Info("index " + index);
                free.Remove(index);
                Log.Info("removeindex " + index);
                DeployFreeAnimal(kind, index);
            }
        }
    }

    public static string FreeAnimalKey(int type, int n) => type + "_" + n;

    /// <summary>
    /// posIndex has three meanings: -1 picks a random start point without blocking the UI, 0 stages
    /// a new animal's entrance with camera, sound and dialog, and a higher value places the animal
    /// quietly at that point. The latter two block the UI and schedule its release two seconds
    /// later.
    /// </summary>
    public void DeployFreeAnimal(int type, int posIndex)
    {
        if (posIndex == -1)
        {
            posIndex = GetStartPosIndex();
        }
        else
        {
            if (_uiDisable != null) _uiDisable.On();
            Invoke(nameof(StartUiOn), 2f);
        }
        string? key = null;
        // Takes the lowest free n: with 3_0 and 3_2 in use the key is 3_1. When all ten are in
        // use, no animal is created.
        for (var n = 0; n < MaxAnimalsPerKind && key is null; n++)
            if (!_freeAnimals.ContainsKey(FreeAnimalKey(type, n))) key = FreeAnimalKey(type, n);
        if (key is null) return;

        var data = DataManager.Instance;
        var position = !data.IsTutorialEnd() && _tutorialSpawnPoint != null
            ? _tutorialSpawnPoint.transform.position
            : _startPositions[Math.Clamp(posIndex, 0, _startPositions.Count - 1)].transform.position;
        var animal = CreateAnimal(GetFreeAnimalModelName(type), position);
        animal.tag = "FreeAnimal";
        _freeAnimals[key] = animal;
        _freeAnimalSize++;
        animal.transform.SetParent(_freeAnimalBox, true);

        var ai = animal.GetComponent<AnimalAI_lite>()!;
        // A posIndex of -1 has been replaced by 1 or more above, so just an explicit 0 reaches the
        // entrance branch.
        if (posIndex != 0)
        {
            ai.OnUpdate();
        }
        else
        {
            StartCoroutine(ShowAnimalConfirmWindow(animal, type));
            // In the tutorial the animal is remembered instead of spawned, and
            // UpdateTutorialAnimal makes its OnUpdate call later.
            if (data.IsTutorialEnd()) ai.Spawn();
            else _tutorialAnimal = animal;
            AudioManager.PlaySe("new_animal", -1);
        }

        var template = Resources.Load<GameObject>("UiPrefab/FreeAnimalFollowUI");
        if (template is null) return;
        var marker = Instantiate(template, _freeAnimalUIBox);
        marker.GetComponent<FreeAnimalFollowUI>()?.SetTarget(animal);
        _freeAnimalsUI[key] = marker;
    }

    /// <summary>A model with the wandering switched on and what would fight it switched off.</summary>
    private GameObject CreateAnimal(string model, Vector3 position)
    {
        var prefab = Resources.Load<GameObject>(model) ?? throw new InvalidOperationException("no animal prefab " + model);
        var animal = Instantiate(prefab, position, Quaternion.Identity);
        var ai = animal.GetComponent<AnimalAI_lite>();
        if (ai != null) ai.enabled = true;
        var controller = animal.GetComponent<CharacterController>();
        if (controller != null) controller.enabled = false;
        var agent = animal.GetComponent<NavMeshAgent>();
        if (agent != null) agent.enabled = false;
        var audio = animal.GetComponent<Engine.Audio.AudioSource>();
        if (audio != null) audio.enabled = false;
        var animator = animal.GetComponent<Animator>();
        if (animator != null) animator.enabled = true;
        var box = animal.GetComponent<BoxCollider>();
        if (box != null) box.enabled = true;
        var body = animal.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = false;
        ResetChildCollider(animal);
        animal.transform.rotation = Mathf.Euler(new Vector3(0, GameRandom.Shared.Next(0, 359), 0));
        return animal;
    }

    public static void ResetChildCollider(GameObject targetObject)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        foreach (var capsule in targetObject.GetComponentsInChildren<CapsuleCollider>(includeInactive: true)) capsule.enabled = false;
    }

    /// <summary>
    /// The waits add up to two seconds, the time EnablePlayerCamera keeps its camera on and
    /// DeployFreeAnimal keeps the UI blocked, so the dialog opens as the shot ends. Change these
    /// times together.
    /// </summary>
    public IEnumerator ShowAnimalConfirmWindow(GameObject obj, int type)
    {
        EnablePlayerCamera(obj);
        yield return new WaitForSeconds(0.5f);
        var fx = SpawnEffect(obj);
        yield return new WaitForSeconds(1.5f);
        Destroy(fx);
        OpenNewAnimalDialog(type);
    }

    public IEnumerator ShowFreeAnimalSpawnEffect(GameObject obj)
    {
        yield return new WaitForSeconds(0.5f);
        var fx = SpawnEffect(obj);
        SpownAnimalLight(obj);
        yield return new WaitForSeconds(1.5f);
        Destroy(fx);
    }

    private static GameObject? SpawnEffect(GameObject obj)
    {
        // The callers wait half a second first, and the animal may have been undeployed by then. A
        // null result also covers a missing effect prefab.
        if (obj == null) return null;
        var template = Resources.Load<GameObject>(AnimalPrefabs.SpawnEffectPath);
        if (template is null) return null;
        var fx = Instantiate(template, obj.transform.position, Quaternion.Identity);
        fx.transform.localScale = new Vector3(0.8f);
        return fx;
    }

    /// <summary>The flash of a new animal: only its skinned meshes light up.</summary>
    public static void SpownAnimalLight(GameObject targetObject)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        foreach (var renderer in targetObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            // The closure holds this renderer's own material, so the right one comes back after
            // the two-second fade. The flash is a new Material, which leaves other objects sharing
            // the old one unlit.
            var previous = renderer.sharedMaterial;
            var flash = new Material(previous?.shader ?? "Standard", new Color(255f, 255f, 0f, 1f));
            renderer.sharedMaterial = flash;
            flash.TweenColor(Color.white, 2f, renderer.gameObject).OnComplete(() => renderer.sharedMaterial = previous);
        }
    }

    /// <summary>The animal screen's notice at the end of an entrance.</summary>
    private void OpenNewAnimalDialog(int type)
    {
        var container = _modalContainer != null ? _modalContainer : GameObject.Find("Modal");
        var dialog = container?.transform.Find(NewAnimalDialog)?.GetComponent<AnimalConfirmModal>();
        if (dialog is null)
        {
            Log.Error("[GameManager] no " + NewAnimalDialog + " under Modal");
            return;
        }
        dialog.Create(type);
    }

    /// <summary>
    /// Removes one animal of the kind, the one with the lowest n in use, and does nothing when
    /// there is none. The freed number is reused: with 2_0 and 2_1 placed, 2_0 goes and the next
    /// animal of kind 2 becomes 2_0 again.
    /// </summary>
    public void UndeployFreeAnimal(int type)
    {
        Log.Info("undeploy****");
        for (var n = 0; n < MaxAnimalsPerKind; n++)
        {
            var key = FreeAnimalKey(type, n);
            Log.Info("undeploy****key " + key);
            if (!_freeAnimals.TryGetValue(key, out var animal)) continue;
            Log.Info("undeploy****del " + key);
            Destroy(animal);
            if (_freeAnimalsUI.TryGetValue(key, out var marker)) Destroy(marker);
            _freeAnimals.Remove(key);
            _freeAnimalsUI.Remove(key);
            _freeAnimalSize--;
            return;
        }
    }

    /// <summary>How many animals a farm shows at a grade.</summary>
    public static int FarmAnimalCount(int grade) => grade > 14 ? 5 : grade > 7 ? 4 : grade > 4 ? 3 : grade > 1 ? 2 : 1;

    /// <summary>The model of a farm's k-th animal: the fourth and fifth are the farm's other breeds.</summary>
    public static string FarmAnimalModelName(int type, int k) => "FarmAnimals/" + k switch
    {
        3 => Config.SUB_1_FARM_ANIMAL_MODEL_NAME[type],
        4 => Config.SUB_2_FARM_ANIMAL_MODEL_NAME[type],
        _ => Config.FARM_ANIMAL_MODEL_NAME[type],
    };

    public void DeployFarmAnimal(int no, bool effect) => StartCoroutine(CoroutineDeployFarmAnimal(no, effect));

    /// <summary>
    /// Tops a farm up to the number its grade calls for and does not remove any. At grade 8 the
    /// target is 4, so a farm with 3 gets one more, with k = 3 and thus the first other breed. The
    /// probing spans frames, so the farm's list may still be incomplete when StartCoroutine
    /// returns.
    /// </summary>
    public IEnumerator CoroutineDeployFarmAnimal(int type, bool effect)
    {
        Log.Info("***** deploy farm animal =" + type);
        while (_farmAnimals.Count <= type) _farmAnimals.Add([]);
        var placedList = _farmAnimals[type];
        // Position numbers 0 to 9; _farmPos must hold a "type_entry" key for each one drawn, or
        // the lookup below throws.
        var free = Enumerable.Range(0, 10).ToList();
        var c = placedList.Count;
        Log.Info("count = " + c);
        var m = FarmAnimalCount(DataManager.Instance.GetFarmGrade(type));
        var placed = c;
        for (var k = c; placed < m && free.Count > 0; k++)
        {
            Log.Info("k = " + k);
            var model = FarmAnimalModelName(type, k);
            Log.Info("******* cvheckspawn pos for");
            while (free.Count > 0)
            {
                var entry = free[GameRandom.Shared.Next(free.Count)];
                free.Remove(entry);
                var point = _farmPos[type + "_" + entry];
                var probeTemplate = Resources.Load<GameObject>(AnimalPrefabs.CheckSpherePath)!;
                var probe = Instantiate(probeTemplate, point, Quaternion.Identity);
                // Two frames pass so that the probe has time to register a contact before
                // _isTrigger is read.
                yield return null;
                yield return null;
                var touched = probe.GetComponent<CheckSphere>()!._isTrigger;
                Log.Info("******** 1trigger = " + touched);
                // A touched position is dropped for this run and another is tried. If all ten are
                // touched, both loops end and the farm stays short of its target.
                if (touched)
                {
                    Destroy(probe);
                    continue;
                }
                Log.Info("pos " + point);
                var animal = CreateAnimal(model, point);
                if (type == 0 || (type == 4 && k != 4)) animal.transform.localScale *= 1.5f;
                animal.GetComponent<AnimalAI_lite>()?.OnUpdate();
                animal.transform.SetParent(_freeAnimalBox, true);
                placedList.Add(animal);
                if (effect)
                {
                    StartCoroutine(ShowFreeAnimalSpawnEffect(animal));
                    UpgradeEffect(type);
                }
                Destroy(probe);
                placed++;
                break;
            }
        }
    }

    public void SetFreeAnimalEnergy()
    {
        var showing = 0;
        var hidden = new List<string>();
        foreach (var (key, marker) in _freeAnimalsUI)
        {
            var follow = marker.GetComponent<FreeAnimalFollowUI>();
            if (follow is null) continue;
            if (follow.IsShow()) showing++;
            else hidden.Add(key);
        }
        // Each call shows at most one more button, up to three at a time: with two showing a third
        // is added, with three nothing happens.
        if (showing > 2 || hidden.Count == 0) return;
        var chosen = _freeAnimalsUI[hidden[GameRandom.Shared.Next(hidden.Count)]].GetComponent<FreeAnimalFollowUI>()!;
        chosen.ShowEnergyButton();
        if (!DataManager.Instance.IsTutorialEnd()) _tutorialMaskTarget = chosen.GetEnergyButton();
    }

    public void UpdateTutorialAnimal()
    {
        if (_tutorialAnimal == null) return;
        _tutorialAnimal.GetComponent<AnimalAI_lite>()?.OnUpdate();
    }

    /// <summary>
    /// The result is at least 1, so a random start cannot be mistaken for the entrance at 0. Max
    /// keeps the range from being empty: with a single start point the result is 1, which
    /// DeployFreeAnimal clamps to index 0 when it reads the position.
    /// </summary>
    public int GetStartPosIndex() => GameRandom.Shared.Next(1, Math.Max(2, _startPositions.Count));

    public static string GetFreeAnimalModelName(int type) => "FreeAnimals/" + Config.FREE_ANIMAL_MODEL_NAME[type];
}
