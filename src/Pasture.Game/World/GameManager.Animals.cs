using System.Collections;
using Pasture.Data;
using Pasture.Engine.Core;

namespace Pasture.World;

// Placement of the owned animals. This world has no animals yet: the start-point bookkeeping is here,
// the animals themselves come with the animal behaviours.
public sealed partial class GameManager
{
    public void DeployAllFreeAnimal()
    {
        var data = DataManager.Instance;
        var free = Enumerable.Range(1, Math.Max(0, _startPositions.Count - 1)).ToList();
        for (var kind = 0; kind < Config.FREE_ANIMAL_MODEL_NAME.Count; kind++)
        {
            for (var n = 0; n < data.GetDeployFreeAnimalNum(kind); n++)
            {
                if (free.Count == 0) return;
                var index = free[Random.Shared.Next(free.Count)];
                Log.Info("index " + index);
                free.Remove(index);
                Log.Info("removeindex " + index);
                DeployFreeAnimal(kind, index);
            }
        }
    }

    public void DeployFreeAnimal(int type, int posIndex)
    {
    }

    public void UndeployFreeAnimal(int type)
    {
    }

    public void DeployFarmAnimal(int no, bool effect) => StartCoroutine(CoroutineDeployFarmAnimal(no, effect));

    public IEnumerator CoroutineDeployFarmAnimal(int type, bool effect)
    {
        Log.Info("***** deploy farm animal =" + type);
        yield break;
    }

    public void SetFreeAnimalEnergy()
    {
    }

    public void UpdateTutorialAnimal()
    {
    }

    public int GetStartPosIndex() => Random.Shared.Next(1, Math.Max(2, _startPositions.Count));

    public static string GetFreeAnimalModelName(int type) => "FreeAnimals/" + Config.FREE_ANIMAL_MODEL_NAME[type];
}
