/*
 * Builds the dialog's fixed frame and hands its texts and scroll content to the modal. Rows come
 * later: Row is registered under the modal's template name, and the modal creates one per
 * achievement. The part names given here are the ones its Refresh looks up.
 */
using static Pasture.UI.Framework.DialogKit;

namespace Pasture.UI.Achievements;

/// <summary>The achievement list: each row a trophy with its five stars, the goal, the bar and the reward.</summary>
internal static class AchievementsScreenBuilder
{

    public static void Build(Transform container, CloseButton close)
    {
        Resources.RegisterPrefab(AchievementsModal.RowTemplate, Row);
        var modal = Dialog<AchievementsModal>(container, DialogNames.AchievementsModal, close, new Vector2(664, 1100), out var frame);
        modal._titleText = Title(frame);
        (modal._headerTitleText, modal._completeText) = MissionRowKit.HeaderPlate(frame, 440);
        (_, var content) = DialogKit.ScrollList(frame, new Vector2(0, -56), new Vector2(624, 948));
        modal._content = content;
    }

    private static GameObject Row()
    {
        var row = MissionRowKit.Row("AchievementDetail", 134, "mission_trophy_star_1", "BarStarImage", "DiamondText");
        Image(Rect("TrophyImage", row, Centre, new Vector2(-232, 16), new Vector2(92, 92)), "mission_trophy_icon_0");
        // Spaces the stars 24 apart around the trophy's x of -232: star 0 sits at -280, star 2 at
        // -232, star 4 at -184.
        for (var s = 0; s < AchievementsModal.MaxLv; s++)
            Image(Rect("StarImage_" + s, row, Centre, new Vector2(-232 + (s - 2) * 24, -48), new Vector2(24, 24)), "mission_trophy_star_0");
        return row.gameObject;
    }
}
