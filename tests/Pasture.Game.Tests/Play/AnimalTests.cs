/*
 * Runs the main scene under a test host and checks how animals are placed, counted and removed,
 * and how energy markers appear, collect themselves and take taps. A test seeds the saved data
 * through the host's setup delegate, calls the director (scene.Director) directly, then runs
 * frames or advances SystemClock and reads the director's collections. Farm animals sit in a list
 * per farm, while free animals and their markers sit in two dictionaries under the same
 * "kind_number" keys. MainSceneHost.Data and SystemClock are reached statically, so a scene must
 * be built before the data is read.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Timing;
using Pasture.Game.Tests.Data;
using Pasture.Game.Tests.World;
using Pasture.World;
using Pasture.World.Animals;

namespace Pasture.Game.Tests.Play;

public class AnimalTests
{
    /// <summary>
    /// The setup delegate goes to the host's constructor, so its data is there before the intro is
    /// skipped. The caller owns the returned scene and disposes it with using.
    /// </summary>
    private static MainSceneHost Scene(Action<DataManager>? setup = null)
    {
        var scene = new MainSceneHost(setup);
        scene.SkipIntro();
        return scene;
    }

    /// <summary>
    /// Each row gives a grade, the next one, and the animal count before and after. The counts step
    /// up at grades 2, 5, 8, 15 and 30 in these rows, while 9 to 10 keeps four animals and changes
    /// only the background.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 2)]
    [InlineData(4, 5, 2, 3)]
    [InlineData(7, 8, 3, 4)]
    [InlineData(14, 15, 4, 5)]
    [InlineData(9, 10, 4, 4)]
    [InlineData(29, 30, 5, 5)]
    public void A_grade_up_places_the_animals_its_grade_allows(int grade, int next, int before, int after)
    {
        const int farm = 1;
        using var scene = Scene(d => d.WithFarm(farm, 10, grade));
        Assert.Equal(before, scene.Director._farmAnimals[farm].Count);

        // The grade is raised in the data first, because the deploy call is given only the farm
        // and a flag and must find the new grade there.
        MainSceneHost.Data.AddFarmGrade(farm);
        scene.Director.DeployFarmAnimal(farm, true);
        // Deploying animals is separate from showing the new background level, so the rows that
        // reach grade 10 or 30 ask for it themselves. The 14 to 15 row makes no such call, so its
        // first level must already be on from the scene's start.
        if (next == 10) scene.Director.ShowBackgroundUpGrade(farm, 1, true);
        if (next == 30) scene.Director.ShowBackgroundUpGrade(farm, 2, true);
        scene.Host.Run(1f);

        var animals = scene.Director._farmAnimals[farm];
        Assert.Equal(after, animals.Count);
        // As many distinct positions as animals means no two share a spot, and the next check ties
        // each position to one of the farm's ten, keyed "1_0" to "1_9".
        Assert.Equal(after, animals.Select(a => a.transform.position).Distinct().Count());
        var spots = Enumerable.Range(0, 10).Select(i => scene.Director._farmPos[farm + "_" + i]).ToList();
        Assert.All(animals, a => Assert.Contains(a.transform.position, spots));
        // The k-th animal in the list must be the k-th model, so order counts as well as number.
        // The folder prefix is cut from the expected name and the "(Clone)" suffix from the actual
        // one to make them comparable.
        var expectedNames = Enumerable.Range(0, after).Select(k => GameManager.FarmAnimalModelName(farm, k)["FarmAnimals/".Length..]);
        Assert.Equal(expectedNames, animals.Select(a => a.name.Replace("(Clone)", "", StringComparison.Ordinal)));
        Assert.All(animals, a => Assert.True(a.GetComponent<AnimalAI_lite>()!._updateFlg));
        // Backgrounds are indexed by farm + 1, since entry 0 is the meadow. Level 1 shows from
        // grade 10 and level 2 from grade 30, so the row ending at 15 expects the first on and the
        // second off.
        Assert.Equal(next >= 10, scene.Director._backGrounds[farm + 1].transform.Find(GameManager.LevelChildName(farm + 1, 1))!.gameObject.activeSelf);
        Assert.Equal(next >= 30, scene.Director._backGrounds[farm + 1].transform.Find(GameManager.LevelChildName(farm + 1, 2))!.gameObject.activeSelf);
    }

    /// <summary>
    /// Grade 15 gives a farm five animals, so each array has one entry per animal in list order.
    /// True stands for a scale of 1.5 and false for 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, true, true, true })]
    [InlineData(4, new[] { true, true, true, true, false })]
    [InlineData(2, new[] { false, false, false, false, false })]
    public void Hens_and_all_but_the_fifth_rabbit_are_larger(int farm, bool[] large)
    {
        using var scene = Scene(d => d.WithFarm(farm, 10, 15));
        var scales = scene.Director._farmAnimals[farm].Select(a => a.transform.localScale.X).ToArray();
        Assert.Equal(large.Select(l => l ? 1.5f : 1f), scales);
    }

    [Fact]
    public void Blocked_farm_positions_are_skipped_and_a_full_farm_stops_short()
    {
        using var scene = Scene(d => d.WithFarm(2, 10, 1));
        Assert.Single(scene.Director._farmAnimals[2]);
        // Block every position but one with probes of our own; the grade-up to 15 then finds only that one.
        var template = Pasture.Engine.Core.Resources.Load<Pasture.Engine.Core.GameObject>(AnimalPrefabs.CheckSpherePath)!;
        var taken = scene.Director._farmAnimals[2][0].transform.position;
        // The first position not held by the existing animal is left open. With ten positions, one
        // taken and one open, the loop below puts probes on the other eight.
        var open = Enumerable.Range(0, 10).Select(i => scene.Director._farmPos["2_" + i]).First(p => p != taken);
        foreach (var p in Enumerable.Range(0, 10).Select(i => scene.Director._farmPos["2_" + i]).Where(p => p != taken && p != open))
            Pasture.Engine.Core.EngineObject.Instantiate(template, p, Quaternion.Identity);
        // Fourteen steps take the grade from 1 to 15, which would allow five animals. Only one
        // position is free, so the farm must end with two, the old animal first and the new one on
        // the open spot.
        for (var g = 1; g < 15; g++) MainSceneHost.Data.AddFarmGrade(2);
        scene.Director.DeployFarmAnimal(2, false);
        scene.Host.Run(2f);
        Assert.Equal([taken, open], scene.Director._farmAnimals[2].Select(a => a.transform.position));
    }

    [Fact]
    public void An_eleventh_animal_of_a_kind_is_refused_and_undeploying_frees_a_key()
    {
        using var scene = Scene();
        var gm = scene.Director;
        // Eleven requests for kind 3 must leave ten animals, numbered 0 to 9. With single digits,
        // ordinal sorting gives the same order as counting, which the key comparison relies on.
        for (var i = 0; i < 11; i++) gm.DeployFreeAnimal(3, -1);
        Assert.Equal(10, gm._freeAnimalSize);
        Assert.Equal(Enumerable.Range(0, 10).Select(n => "3_" + n), gm._freeAnimals.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(gm._freeAnimals.Keys.Order(StringComparer.Ordinal), gm._freeAnimalsUI.Keys.Order(StringComparer.Ordinal));
        Assert.All(gm._freeAnimals.Values, a => Assert.Equal("FreeAnimal", a.tag));

        // These references are kept before the removal so that the objects themselves can be
        // checked afterwards, not just their dictionary entries.
        var first = gm._freeAnimals["3_0"];
        var marker = gm._freeAnimalsUI["3_0"];
        gm.UndeployFreeAnimal(3);
        // A frame is run before the objects are checked. The locals still hold references, so "==
        // null" can be true only through the engine's own equality, which reports a destroyed
        // object as null; "is null" would not do here.
        scene.Host.Step();
        Assert.True(first == null);
        Assert.True(marker == null);
        Assert.Equal(9, gm._freeAnimalSize);
        Assert.False(gm._freeAnimals.ContainsKey("3_0"));
        // The next animal takes the freed number 0 again instead of going on to 10, so keys stay
        // within 0 to 9.
        gm.DeployFreeAnimal(3, -1);
        Assert.True(gm._freeAnimals.ContainsKey("3_0"));
        // No animal of kind 5 is out, so this call must change nothing and the count stays at ten.
        gm.UndeployFreeAnimal(5);
        Assert.Equal(10, gm._freeAnimalSize);
    }

    [Fact]
    public void The_owned_animals_are_placed_at_distinct_start_points_at_start()
    {
        using var scene = Scene(d =>
        {
            for (var k = 0; k < 26; k++)
            {
                d.AddFreeAnimalNum(k);
                d.AddDeployFreeAnimalNum(k);
            }
            // A second animal of kind 0 brings the total from 26 to 27 and must appear under the
            // key "0_1".
            d.AddDeployFreeAnimalNum(0);
        });
        var gm = scene.Director;
        Assert.Equal(27, gm._freeAnimalSize);
        Assert.True(gm._freeAnimals.ContainsKey("0_1"));
        // Start point 0 is left out because it is the purchase point, not one of the roaming
        // points. Counting distinct starts within this set fails both when two animals share a
        // point and when one begins elsewhere.
        var starts = gm._startPositions.Skip(1).Select(p => p.transform.position).ToHashSet();
        Assert.Equal(27, gm._freeAnimals.Values.Select(a => a.GetComponent<AnimalAI_lite>()!.startpos).Where(starts.Contains).Distinct().Count());
    }

    [Fact]
    public void Energy_ticks_show_at_most_three_markers()
    {
        using var scene = Scene();
        var gm = scene.Director;
        for (var i = 0; i < 5; i++) gm.DeployFreeAnimal(i, -1);
        var markers = gm._freeAnimalsUI.Values.Select(m => m.GetComponent<FreeAnimalFollowUI>()!).ToList();
        var shown = new List<int>();
        for (var tick = 0; tick < 4; tick++)
        {
            // Each ten-second run brings out one more marker until three are showing. The fourth
            // adds none although two of the five animals still have hidden markers.
            scene.Host.Run(10f);
            shown.Add(markers.Count(m => m.IsShow()));
        }
        Assert.Equal([1, 2, 3, 3], shown);
        Assert.All(markers.Where(m => m.IsShow()), m => Assert.True(m.GetEnergyButton()!.activeSelf));
    }

    /// <summary>
    /// Invention 13 shortens the wait from 60 seconds at level 0 to 40 at level 4. The last row's
    /// interval of -1 is never used, because that case waits 600 seconds and expects no collection.
    /// </summary>
    [Theory]
    [InlineData(0, true, 60)]
    [InlineData(4, true, 40)]
    [InlineData(0, false, -1)]
    public void A_marker_collects_itself_after_its_interval_once_the_tutorial_is_over(int slot13, bool tutorialEnded, int interval)
    {
        using var scene = Scene(d => d.WithFarm(0, 10, 1).WithInventions("13:" + slot13));
        var data = MainSceneHost.Data;
        var gm = scene.Director;
        gm.DeployFreeAnimal(0, -1);
        var marker = gm._freeAnimalsUI["0_0"].GetComponent<FreeAnimalFollowUI>()!;
        if (!tutorialEnded) data.SetTutorialState(70);
        var energy = data.Energy;
        marker.ShowEnergyButton();

        // Stopping exactly on the interval pins the boundary: at 60 seconds nothing is paid yet,
        // and one more second triggers the collection.
        SystemClock.Advance(TimeSpan.FromSeconds(tutorialEnded ? interval : 600));
        scene.Host.Step();
        Assert.Equal(energy, data.Energy);
        Assert.True(marker.GetEnergyButton()!.activeSelf);
        if (!tutorialEnded) return;

        SystemClock.Advance(TimeSpan.FromSeconds(1));
        scene.Host.Step();
        Assert.Equal(energy + data.GetFreeAnimalEnergyPrice(), data.Energy);
        Assert.Equal(1, data.TotalEnergyGainNum);
        Assert.Equal(1, data.GetDailyMissionValue(2));
        Assert.False(marker.GetEnergyButton()!.activeSelf);
        // Only the button goes at once. The marker itself stays visible a little longer and must
        // be gone after a further 1.1 seconds of frames.
        Assert.True(marker.IsShow());
        scene.Host.Run(1.1f);
        Assert.False(marker.IsShow());
    }

    /// <summary>
    /// One level of invention 12 gives 5 percent, and level 4 in all three gives 60. The scene is
    /// built only to load the data, so the intro is not skipped.
    /// </summary>
    [Theory]
    [InlineData("none", 0)]
    [InlineData("12:4,19:4,27:4", 60)]
    [InlineData("12:1", 5)]
    public void The_double_energy_chance_comes_from_three_inventions(string inventions, int percent)
    {
        using var scene = new MainSceneHost(d => d.WithInventions(inventions));
        Assert.Equal(percent, FreeAnimalFollowUI.DoubleChance(MainSceneHost.Data));
    }

    [Fact]
    public void Tapping_a_marker_pays_energy_and_the_marker_follows_its_animal_on_screen()
    {
        using var scene = Scene();
        var gm = scene.Director;
        // A start point at the back of the meadow, clear of the bottom buttons; the entrance blocker lifts after 2 s.
        // The animal stays there, so its marker stays where the test taps it.
        gm.DeployFreeAnimal(2, 103);
        gm._freeAnimals["2_0"].GetComponent<AnimalAI_lite>()!._updateFlg = false;
        scene.Host.Run(2.1f);
        var rect = (Pasture.Engine.UI.RectTransform)gm._freeAnimalsUI["2_0"].transform;
        var marker = rect.gameObject.GetComponent<FreeAnimalFollowUI>()!;
        marker.ShowEnergyButton();
        scene.Host.Step();
        // A marker that should not be seen is parked at (-3000, 0), so any other position shows
        // that it has been moved to its animal.
        Assert.NotEqual(new Vector2(-3000, 0), rect.anchoredPosition);
        var energy = MainSceneHost.Data.Energy;
        scene.Host.Click(rect.gameObject.transform.Find("EnergyButton")!.gameObject.transform.HierarchyPath);
        Assert.True(MainSceneHost.Data.Energy > energy);
        Assert.StartsWith("+", rect.Find("NumText")!.gameObject.GetComponent<Pasture.Engine.UI.Text>()!.text, StringComparison.Ordinal);

        // Switching off the screen input object must send the marker back to its parking position
        // on the next frame.
        gm._screenInput!.SetActive(false);
        scene.Host.Step();
        Assert.Equal(new Vector2(-3000, 0), rect.anchoredPosition);
    }

    [Fact]
    public void A_marker_drawn_where_the_tap_button_is_stays_under_it_and_leaves_the_tap_to_the_button()
    {
        using var scene = Scene();
        var gm = scene.Director;
        gm.DeployFreeAnimal(2, 1);
        var animal = gm._freeAnimals["2_0"];
        animal.GetComponent<AnimalAI_lite>()!._updateFlg = false;
        // Just in front of the tap button's garden: the marker over the animal's head reaches up over the button.
        animal.transform.position = new Vector3(72, Pasture.World.Scenes.WorldLayout.GroundY, 12.5f);
        scene.Host.Run(2.1f);
        var marker = gm._freeAnimalsUI["2_0"];
        marker.GetComponent<FreeAnimalFollowUI>()!.ShowEnergyButton();
        scene.Host.Step();
        const string tapPath = "Canvas/SafeArea/BottomButton/TapButton";
        var tapCentre = Pasture.Engine.UI.PointerRouter.ScreenCenterOf(scene.Host.Find(tapPath));
        // Confirms that the two buttons really overlap at the tap button's centre. Without this,
        // the click below could reach the tap button simply because nothing else was there.
        Assert.True(((Pasture.Engine.UI.RectTransform)marker.transform.Find("EnergyButton")!).ContainsScreenPoint(tapCentre));

        var data = MainSceneHost.Data;
        var energy = data.Energy;
        var taps = data.TotalTapNum;
        scene.Host.Click(tapPath);
        Assert.Equal(taps + 1, data.TotalTapNum);
        // Unchanged energy and a button still active show that the marker did not receive the same
        // click as well.
        Assert.Equal(energy, data.Energy);
        Assert.True(marker.GetComponent<FreeAnimalFollowUI>()!.GetEnergyButton()!.activeSelf);
    }
}
